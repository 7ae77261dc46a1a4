/*
 * Posts a recorded request and routes the result through OnFinished, which picks the callback and
 * the error reason. Each sending context sits in a list shared through GameContext, and IsActive
 * reports whether that list holds any. A context joins on sending and leaves after its callback
 * has run, except on a 401, where it leaves first because a resend adds it again.
 */
using TorvaneMine;

namespace Vorel.Foundation.Web;

/// <summary>One sending of a request: posts it, sorts the outcome into the two callbacks, and after a 401
/// asks the authorizer to authenticate again and resends once.</summary>
public sealed class ZeltoWebContext
{
    public delegate void ResponseCallback(long requestKey, Dictionary<string, string> responseHeaders, string responseBody);

    public delegate void ErrorCallback(long requestKey, WebErrorReason reason, Dictionary<string, string>? headers, string? body);

    private static List<ZeltoWebContext> ctxList => GameContext.Current.WebRequests;

    private ResponseCallback? recvCallback;
    private ErrorCallback? errorCallback;
    private IAuthorizer? authorizer;

    public static bool IsActive => ctxList.Count > 0;

    public void SetRecvCallback(ResponseCallback? callback) => recvCallback = callback;

    public void SetErrorCallback(ErrorCallback? callback) => errorCallback = callback;

    public void SetAuthorizer(IAuthorizer? value) => authorizer = value;

    public void SendWebRequest(RequestData request, bool allowRecursiveCall)
    {
        ctxList.Add(this);
        // Headers are built anew for each sending, so the resend after authentication carries the
        // access token that is current by then.
        var headers = request.Headers.MakeHeader(request.Data);
        var address = request.ServerUrl + request.Action;
        // Address and action are joined without a separator, so an action lacking a leading slash
        // could extend the host name. A refusal reaches OnFinished before this method returns.
        if (!WebAddress.IsOnHost(address, request.ServerUrl))
        {
            // The bearer token must not travel to a host that the action text smuggled in.
            var refused = new HttpClientRequest(address, "POST", [], TimeSpan.Zero);
            refused.Refuse(WebAddress.RefusedHost);
            OnFinished(refused, request, allowRecursiveCall);
            return;
        }
        SimpleWebRequest.Post(address, request.Data, headers, finished => OnFinished(finished, request, allowRecursiveCall));
    }

    private void OnFinished(HttpClientRequest req, RequestData request, bool allowRecursiveCall)
    {
        var requestKey = request.RequestKey;
        // Checked before the status code: a transport failure passes null headers and puts the
        // error text in the body argument.
        if (req.IsNetworkError())
        {
            errorCallback?.Invoke(requestKey, WebErrorReason.NetworkError, null, req.GetNetworkErrorString());
            ctxList.Remove(this);
            return;
        }
        // Codes below 400 count as success here, so a 204 or a redirect status also reaches the
        // receive callback.
        if (!req.IsHttpError_Zelto())
        {
            recvCallback?.Invoke(requestKey, req.ResponseHeaders, req.ResponseText);
            ctxList.Remove(this);
            return;
        }
        var responseHeaders = req.ResponseHeaders;
        switch (req.ResponseCode)
        {
            case 401:
                ctxList.Remove(this);
                // The resend passes false, so a second 401 ends here as NotAuthorized instead of
                // authenticating in a loop.
                if (!allowRecursiveCall || authorizer == null)
                {
                    errorCallback?.Invoke(requestKey, WebErrorReason.NotAuthorized, responseHeaders, null);
                    return;
                }
                authorizer.DoAuthRequest(
                    request.ServerUrl,
                    () => SendWebRequest(request, false),
                    () => errorCallback?.Invoke(requestKey, WebErrorReason.NotAuthorized, responseHeaders, null));
                return;
            case 400:
                errorCallback?.Invoke(requestKey, WebErrorReason.BadRequest, responseHeaders, req.ResponseText);
                break;
            default:
                // Other codes from 400 up, such as 404 or 500, are reported as NetworkError with
                // headers but no body.
                errorCallback?.Invoke(requestKey, WebErrorReason.NetworkError, responseHeaders, null);
                break;
        }
        ctxList.Remove(this);
    }
}
