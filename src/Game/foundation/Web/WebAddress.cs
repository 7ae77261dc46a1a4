namespace Vorel.Foundation.Web;

/// <summary>Which addresses the stack sends to: https only, plain http only to this machine.</summary>
internal static class WebAddress
{
    public const string RefusedScheme = "Refused address: only https addresses are allowed";
    public const string RefusedHost = "Refused address: the action leaves the server's host";

    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    /// <summary>True when <paramref name="url"/> names the same host as <paramref name="serverUrl"/>.</summary>
    public static bool IsOnHost(string url, string serverUrl) =>
        Uri.TryCreate(url, UriKind.Absolute, out var target)
        && Uri.TryCreate(serverUrl, UriKind.Absolute, out var server)
        && string.Equals(target.IdnHost, server.IdnHost, StringComparison.OrdinalIgnoreCase);
}
