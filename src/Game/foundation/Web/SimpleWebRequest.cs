using System.Collections;
using System.Text;
using TorvaneMine;

namespace Vorel.Foundation.Web;

/// <summary>Sends one request as a routine on the web task manager and hands the finished request to a callback.</summary>
public static class SimpleWebRequest
{
    public const int kTimeoutSeconds = 10;

    public const string NoTaskManager = "No web task manager is running";

    private static ref HttpClient? client => ref GameContext.Current.WebClient;

    /// <summary>The context's client; replaced by <see cref="UseMessageHandler"/>.</summary>
    public static HttpClient Client => client ??= CreateClient(new SocketsHttpHandler());

    /// <summary>Routes every request through <paramref name="handler"/>; null goes back to the network.</summary>
    public static void UseMessageHandler(HttpMessageHandler? handler)
    {
        var previous = client;
        client = handler == null ? null : CreateClient(handler);
        previous?.Dispose();
    }

    public static void Get(string url, string? data, Dictionary<string, string> headers, Action<HttpClientRequest>? resCallback) =>
        Start(url, "GET", data, headers, resCallback);

    public static void Post(string url, string? data, Dictionary<string, string> headers, Action<HttpClientRequest>? resCallback) =>
        Start(url, "POST", data, headers, resCallback);

    public static IEnumerator SendRequestCo(string url, string method, string? data, Dictionary<string, string> headers, Action<HttpClientRequest>? resCallback) =>
        new SendRoutine(Build(url, method, data, headers), resCallback);

    private static void Start(string url, string method, string? data, Dictionary<string, string> headers, Action<HttpClientRequest>? resCallback)
    {
        if (WebTaskManager.StartTask(SendRequestCo(url, method, data, headers, resCallback)))
        {
            return;
        }
        // Without a manager the request cannot run; report that instead of never calling back.
        var request = Build(url, method, data, headers);
        request.Refuse(NoTaskManager);
        resCallback?.Invoke(request);
    }

    private static HttpClientRequest Build(string url, string method, string? data, Dictionary<string, string> headers)
    {
        var body = string.IsNullOrEmpty(data) ? [] : new UTF8Encoding(false).GetBytes(data);
        var request = new HttpClientRequest(url, method, body, TimeSpan.FromSeconds(kTimeoutSeconds));
        request.SetRequestHeaders(headers);
        return request;
    }

    private static HttpClient CreateClient(HttpMessageHandler handler) =>
        new(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    /// <summary>Sends on the first step, then waits a frame at a time until the request has finished; the answer comes on a later frame.</summary>
    private sealed class SendRoutine(HttpClientRequest request, Action<HttpClientRequest>? resCallback) : IEnumerator, IDisposable
    {
        private System.Threading.Tasks.Task? sending;
        private bool finished;

        public object? Current => null;

        public bool MoveNext()
        {
            if (finished)
            {
                return false;
            }
            if (sending == null)
            {
                if (WebAddress.IsAllowed(request.Url))
                {
                    sending = request.SendWebRequest_Zelto();
                }
                else
                {
                    request.Refuse(WebAddress.RefusedScheme);
                    sending = System.Threading.Tasks.Task.CompletedTask;
                }
                return true;
            }
            if (!sending.IsCompleted)
            {
                return true;
            }
            finished = true;
            resCallback?.Invoke(request);
            return false;
        }

        public void Reset() => throw new NotSupportedException("The sending routine cannot be restarted.");

        public void Dispose()
        {
        }
    }
}
