/*
 * Adds header, status and error-text helpers to HttpClientRequest, plus the send through the
 * shared client. Two notions of HTTP error exist side by side: IsHttpError feeds the Ext helpers,
 * while IsHttpError_Zelto decides the outcome in ZeltoWebContext.
 */
using System.Net;

namespace Vorel.Foundation.Web;

public static class ZeltoWebRequestExtension
{
    public static void SetRequestHeaders(this HttpClientRequest req, Dictionary<string, string> headers)
    {
        foreach (var (name, value) in headers)
        {
            req.SetRequestHeader(name, value);
        }
    }

    /// <summary>
    /// Stricter than IsHttpError_Zelto: a 204 is an error here but not there.
    /// </summary>
    public static bool IsHttpError(this HttpClientRequest req) => req.ResponseCode != 200;

    public static bool IsHttpError_Zelto(this HttpClientRequest req) => req.ResponseCode >= 400;

    public static string MakeHttpStatusCodeString(this HttpClientRequest req)
    {
        var code = req.ResponseCode;
        // Named codes give their enum name, so 404 becomes "NotFound"; a code without a name, such
        // as 299, falls through to its digits.
        if (code is >= 100 and <= 599 && Enum.IsDefined(typeof(HttpStatusCode), (int)code))
        {
            return ((HttpStatusCode)(int)code).ToString();
        }
        return code.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Gives "404 NotFound" for 404, and "299 299" for a code without a name.
    /// </summary>
    public static string MakeStatusCodeString(this HttpClientRequest req) =>
        req.ResponseCode.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + req.MakeHttpStatusCodeString();

    public static bool IsNetworkError(this HttpClientRequest req) => req.HasTransportError;

    public static bool IsExtError(this HttpClientRequest req) => req.IsNetworkError() || req.IsHttpError();

    public static string GetNetworkErrorString(this HttpClientRequest req) =>
        string.IsNullOrEmpty(req.Error) ? req.MakeStatusCodeString() : req.Error;

    public static string GetExtErrorString(this HttpClientRequest req)
    {
        // A transport error takes precedence over the status, and "NO ERROR" needs exactly 200.
        if (req.IsNetworkError())
        {
            return req.GetNetworkErrorString();
        }
        return req.IsHttpError() ? req.MakeStatusCodeString() : "NO ERROR";
    }

    /// <summary>
    /// The client is looked up at each call, so a handler swapped in by UseMessageHandler applies
    /// from the next send.
    /// </summary>
    public static System.Threading.Tasks.Task SendWebRequest_Zelto(this HttpClientRequest req) => req.Send(SimpleWebRequest.Client);
}
