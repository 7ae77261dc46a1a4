using Vorel.Foundation.Web.Protocol;

namespace Vorel.Foundation.Web;

/// <summary>A request of one protocol: its number, the request object and the caller's extra values.</summary>
public sealed class WebRequestData(int protocol)
{
    private readonly int protocol = protocol;

    public int Protocol => protocol;

    public RequestBase? Request { get; set; }

    public Dictionary<string, object?>? Extra { get; set; }

    public bool GetExtraData(string key, out object? data)
    {
        data = null;
        return Extra != null && Extra.TryGetValue(key, out data);
    }
}
