/*
 * Replaces the network for HttpClient with a queue of scripted outcomes. Answer, Fail and Hang
 * each append one delegate and return the handler for chaining; SendAsync records the request,
 * then runs the oldest delegate. Queue one outcome per expected request before sending, because a
 * request beyond the script makes Dequeue throw.
 */
using System.Net;

namespace TorvaneMine.Game.Tests.Foundation.Web;

/// <summary>Answers requests from a script, in order, and records what was sent. No network.</summary>
public sealed class StubHttpHandler : HttpMessageHandler
{
    private readonly Queue<Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>>> answers = new();

    public List<SentRequest> Sent { get; } = [];

    public sealed record SentRequest(string Method, Uri Uri, Dictionary<string, string> Headers, string Body);

    public StubHttpHandler Answer(HttpStatusCode status, string body = "", params (string Name, string Value)[] headers)
    {
        answers.Enqueue((_, _) =>
        {
            var response = new HttpResponseMessage(status) { Content = new StringContent(body) };
            foreach (var (name, value) in headers)
            {
                // Names that belong to content, such as Content-Type, are not accepted in this
                // collection and are dropped, since the result is ignored.
                response.Headers.TryAddWithoutValidation(name, value);
            }
            return Task.FromResult(response);
        });
        return this;
    }

    public StubHttpHandler Fail(Exception failure)
    {
        answers.Enqueue((_, _) => Task.FromException<HttpResponseMessage>(failure));
        return this;
    }

    public StubHttpHandler Hang()
    {
        answers.Enqueue(async (_, token) =>
        {
            // Ends only when the token is cancelled, which surfaces as a cancellation exception;
            // the throw below merely completes the lambda.
            await Task.Delay(Timeout.Infinite, token);
            throw new InvalidOperationException("unreachable");
        });
        return this;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // HttpRequestMessage keeps content headers apart from its own, so both sets are joined to
        // let tests look up Content-Type and Authorization in one place.
        var headers = request.Headers.Concat(request.Content?.Headers ?? Enumerable.Empty<KeyValuePair<string, IEnumerable<string>>>())
            .ToDictionary(h => h.Key, h => string.Join(", ", h.Value));
        var body = request.Content == null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        Sent.Add(new SentRequest(request.Method.Method, request.RequestUri!, headers, body));
        return await answers.Dequeue()(request, cancellationToken);
    }
}
