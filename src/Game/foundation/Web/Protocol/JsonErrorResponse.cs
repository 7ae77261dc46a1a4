namespace Vorel.Foundation.Web.Protocol;

/// <summary>The server's error object, read from the body of an error answer.</summary>
public class JsonErrorResponse : ResponseBase
{
    public string? ErrorCode { get; set; }

    public string? ErrorMessage { get; set; }
}
