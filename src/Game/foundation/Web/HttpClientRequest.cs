using System.Net.Http.Headers;
using System.Text;

namespace Vorel.Foundation.Web;

/// <summary>
/// One exchange over an <see cref="HttpClient"/>: method, address, raw body and headers going out;
/// status, headers, buffered body and the transport-failure flag coming back.
/// </summary>
public sealed class HttpClientRequest(string url, string method, byte[] body, TimeSpan timeout)
{
    private readonly List<KeyValuePair<string, string>> requestHeaders = [];

    public string Url { get; } = url;

    public string Method { get; } = method;

    public TimeSpan Timeout { get; } = timeout;

    public bool IsDone { get; private set; }

    /// <summary>No HTTP answer came: connection, name resolution, time-out or a refused address.</summary>
    public bool HasTransportError { get; private set; }

    public string? Error { get; private set; }

    /// <summary>The HTTP status; 0 while there is no answer.</summary>
    public long ResponseCode { get; private set; }

    public Dictionary<string, string> ResponseHeaders { get; } = [];

    public byte[] ResponseBytes { get; private set; } = [];

    public string ResponseText => Encoding.UTF8.GetString(ResponseBytes);

    public void SetRequestHeader(string name, string value) => requestHeaders.Add(new(name, value));

    /// <summary>Sends the request; the returned task ends once the outcome is recorded, never faulted.</summary>
    public async System.Threading.Tasks.Task Send(HttpClient client)
    {
        using var timeoutSource = new CancellationTokenSource(Timeout);
        try
        {
            using var message = BuildMessage();
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseContentRead, timeoutSource.Token).ConfigureAwait(false);
            ResponseCode = (long)response.StatusCode;
            CopyHeaders(response.Headers);
            CopyHeaders(response.Content.Headers);
            ResponseBytes = await response.Content.ReadAsByteArrayAsync(timeoutSource.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (timeoutSource.IsCancellationRequested)
        {
            Fail("Request timeout");
        }
        catch (OperationCanceledException failure) when (failure.InnerException is TimeoutException)
        {
            Fail("Request timeout");
        }
        catch (Exception failure) when (failure is HttpRequestException or InvalidOperationException or OperationCanceledException)
        {
            Fail(failure.Message);
        }
        finally
        {
            IsDone = true;
        }
    }

    /// <summary>Ends the request as a transport failure without sending anything.</summary>
    internal void Refuse(string error)
    {
        Fail(error);
        IsDone = true;
    }

    private void Fail(string error)
    {
        HasTransportError = true;
        Error = error;
        ResponseCode = 0;
        ResponseHeaders.Clear();
        ResponseBytes = [];
    }

    private HttpRequestMessage BuildMessage()
    {
        var message = new HttpRequestMessage(new HttpMethod(Method), Url) { Content = new ByteArrayContent(body) };
        foreach (var (name, value) in requestHeaders)
        {
            if (name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
            {
                message.Content.Headers.Remove(name);
                message.Content.Headers.TryAddWithoutValidation(name, value);
            }
            else
            {
                message.Headers.Remove(name);
                message.Headers.TryAddWithoutValidation(name, value);
            }
        }
        return message;
    }

    private void CopyHeaders(HttpHeaders headers)
    {
        foreach (var (name, values) in headers)
        {
            ResponseHeaders[name] = string.Join(", ", values);
        }
    }
}
