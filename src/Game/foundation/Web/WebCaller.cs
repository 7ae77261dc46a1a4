/*
 * Builds a RequestData record from the current server address and action, stores it, and gives it
 * to a new ZeltoWebContext for each sending. Address and action are copied into the record when
 * Request runs, while the callbacks and the authorizer are read when a sending starts. A retry
 * therefore goes to the recorded address but reports to whichever callbacks are set by then.
 */
namespace Vorel.Foundation.Web;

/// <summary>Sends requests to one server and action, keeps the last 100 so one can be resent by its key,
/// and lets a request hook answer a request locally.</summary>
public sealed class WebCaller
{
    public delegate string? WebReqCallback(long requestKey, string requestBody);

    private const int MaxRetryRecords = 100;

    private readonly List<RequestData> retryContextList = [];
    private IAuthorizer? authorizer;
    private ZeltoWebContext.ResponseCallback? recvCallback;
    private ZeltoWebContext.ErrorCallback? errorCallback;
    private WebReqCallback? reqCallback;
    private string serverUrl = "";
    private string action = "";

    public static bool IsActive => ZeltoWebContext.IsActive;

    public void SetBaseUrl(string url) => serverUrl = url;

    public void SetAction(string value) => action = value;

    public void SetAuthorizer(IAuthorizer? value) => authorizer = value;

    public void SetRecvCallback(ZeltoWebContext.ResponseCallback? callback) => recvCallback = callback;

    public void SetErrorCallback(ZeltoWebContext.ErrorCallback? callback) => errorCallback = callback;

    public void SetRequestCallback(WebReqCallback? callback) => reqCallback = callback;

    public void Request(long requestKey, string data, WebRequestHeader headers)
    {
        var record = new RequestData
        {
            RequestKey = requestKey,
            ServerUrl = serverUrl,
            Action = action,
            Data = data,
            Headers = headers,
        };
        // Recorded before the hook runs, so a locally answered request also takes a slot and can
        // be resent later.
        retryContextList.Add(record);
        if (retryContextList.Count > MaxRetryRecords)
        {
            // The oldest record sits at index 0: adding the 101st request drops the first.
            retryContextList.RemoveAt(0);
        }
        var localAnswer = reqCallback?.Invoke(requestKey, data);
        // A null or empty answer lets the request go out; any other answer reaches the receive
        // callback before Request returns, and nothing is sent.
        if (!string.IsNullOrEmpty(localAnswer))
        {
            recvCallback?.Invoke(requestKey, new Dictionary<string, string> { ["Req-Enc"] = "false" }, localAnswer);
            return;
        }
        Send(record);
    }

    public void RetryRequest(long requestKey)
    {
        // Searches from the newest end, so of two records under one key the later is resent. An
        // unknown or dropped key does nothing, and the hook is not asked again.
        var record = retryContextList.FindLast(r => r.RequestKey == requestKey);
        if (record != null)
        {
            Send(record);
        }
    }

    private void Send(RequestData record)
    {
        var context = new ZeltoWebContext();
        context.SetRecvCallback(recvCallback);
        context.SetErrorCallback(errorCallback);
        context.SetAuthorizer(authorizer);
        context.SendWebRequest(record, true);
    }
}
