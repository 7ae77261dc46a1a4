namespace Vorel.Foundation.Web;

/// <summary>One request as sent; kept so it can be sent again by its key.</summary>
public sealed class RequestData
{
    public long RequestKey { get; set; }

    public string ServerUrl { get; set; } = "";

    public string Action { get; set; } = "";

    public string Data { get; set; } = "";

    public WebRequestHeader Headers { get; set; } = new();
}
