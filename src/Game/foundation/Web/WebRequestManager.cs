/*
 * Hands out request contexts and tracks them until their responses are handled. SetRequestData
 * fills the pending context, PopPendingContext takes it out, RegisterRequest gives it a key, and
 * RemoveCompletedRequest drops it.
 */
namespace Vorel.Foundation.Web;

/// <summary>The requests in flight by key. Keys start at 1 and are never reused.</summary>
public sealed class WebRequestManager
{
    private readonly Dictionary<long, WebRequestContext> previousRequests = [];
    private WebRequestContext pendingRequestContext = new();
    private long nextKey = 1;

    public void SetRequestData(WebRequestData requestData) => pendingRequestContext.SetRequestData(requestData);

    public WebRequestContext PopPendingContext()
    {
        var popped = pendingRequestContext;
        // A fresh context takes its place, so request data set later cannot alter the one already
        // popped.
        pendingRequestContext = new WebRequestContext();
        return popped;
    }

    public void RegisterRequest(WebRequestContext ctx)
    {
        ctx.RequestKey = nextKey;
        previousRequests[nextKey] = ctx;
        nextKey++;
    }

    public WebRequestContext? FindRequest(long requestKey) => previousRequests.GetValueOrDefault(requestKey);

    public void RemoveCompletedRequest(long requestKey) => previousRequests.Remove(requestKey);
}
