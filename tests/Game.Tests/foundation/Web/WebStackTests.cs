/*
 * Runs the web calling stack end to end against a scripted HTTP handler. A test queues answers on
 * stub, sends through caller, then steps host frames in WaitForOutcome until the success or error
 * callback has added an Outcome to the list. The constructor wires up the task manager, message
 * handler and callbacks, and Dispose undoes the static parts. Covered are headers, status mapping,
 * renewed authorisation after a 401, refused addresses, the task manager's lifetime, local answers
 * and retries.
 */
using System.Diagnostics;
using System.Net;
using TorvaneMine.Platform.Engine;
using Vorel.Foundation.Web;

namespace TorvaneMine.Game.Tests.Foundation.Web;

public sealed class WebStackTests : IDisposable
{
    private const string Server = "https://api.example.test/v1/";

    private readonly StubHttpHandler stub = new();
    private readonly HeadlessHost host = new();
    private readonly WebTaskManager manager;
    private readonly WebCaller caller = new();
    private readonly List<Outcome> outcomes = [];

    /// <summary>
    /// Holds what either callback received; Reason is null for a success and set for an error.
    /// </summary>
    private sealed record Outcome(long Key, WebErrorReason? Reason, Dictionary<string, string>? Headers, string? Body);

    public WebStackTests()
    {
        // Field initialisers run before this body, so the host already exists when the component
        // is attached.
        manager = new SceneObject("Web").AddComponent<WebTaskManager>();
        SimpleWebRequest.UseMessageHandler(stub);
        caller.SetBaseUrl(Server);
        caller.SetAction("login");
        caller.SetRecvCallback((key, headers, body) => outcomes.Add(new Outcome(key, null, headers, body)));
        caller.SetErrorCallback((key, reason, headers, body) => outcomes.Add(new Outcome(key, reason, headers, body)));
    }

    public void Dispose()
    {
        // The message handler and access token are set through static members and would carry over
        // into later tests if they were not cleared here.
        host.Dispose();
        SimpleWebRequest.UseMessageHandler(null);
        WebRequestHeader.AccessToken = null;
    }

    [Fact]
    public void A_request_is_posted_with_the_standard_headers_and_its_answer_comes_back()
    {
        WebRequestHeader.AccessToken = "token-1";
        stub.Answer(HttpStatusCode.OK, "{\"a\":1}", ("Server-Time", "5"));

        caller.Request(7, "{\"id\":3}", new WebRequestHeader { Encrypted = true });
        // The request counts as active as soon as Request returns, before a frame has run, and no
        // longer does once its outcome is in.
        Assert.True(WebCaller.IsActive);
        var outcome = WaitForOutcome();

        var sent = Assert.Single(stub.Sent);
        Assert.Equal(("POST", "https://api.example.test/v1/login", "{\"id\":3}"), (sent.Method, sent.Uri.ToString(), sent.Body));
        Assert.Equal("application/json", sent.Headers["Content-Type"]);
        Assert.Equal("Bearer token-1", sent.Headers["Authorization"]);
        Assert.Equal("true", sent.Headers["Use-Enc"]);
        Assert.Equal((7L, (WebErrorReason?)null, "{\"a\":1}"), (outcome.Key, outcome.Reason, outcome.Body));
        Assert.Equal("5", outcome.Headers!["Server-Time"]);
        Assert.False(WebCaller.IsActive);
    }

    [Fact]
    public void Without_a_token_or_encryption_only_the_content_type_is_sent()
    {
        // Relies on AccessToken being null, as Dispose leaves it; a token would add an
        // Authorization header.
        Assert.Equal(["Content-Type"], new WebRequestHeader().MakeHeader("").Keys);
    }

    /// <summary>
    /// Gives status, expected reason and expected body. A success and a 400 hand over the body,
    /// while 401, 404 and 500 report null even though the answer had one.
    /// </summary>
    public static TheoryData<HttpStatusCode, WebErrorReason?, string?> StatusOutcomes => new()
    {
        { HttpStatusCode.OK, null, "body" },
        { HttpStatusCode.NoContent, null, "" },
        { HttpStatusCode.BadRequest, WebErrorReason.BadRequest, "body" },
        { HttpStatusCode.NotFound, WebErrorReason.NetworkError, null },
        { HttpStatusCode.InternalServerError, WebErrorReason.NetworkError, null },
        { HttpStatusCode.Unauthorized, WebErrorReason.NotAuthorized, null },
    };

    [Theory]
    [MemberData(nameof(StatusOutcomes))]
    public void Each_status_reaches_its_callback(HttpStatusCode status, WebErrorReason? reason, string? body)
    {
        stub.Answer(status, status == HttpStatusCode.NoContent ? "" : "body", ("Trace-Id", "t"));

        caller.Request(1, "{}", new WebRequestHeader());
        var outcome = WaitForOutcome();

        Assert.Equal((reason, body), (outcome.Reason, outcome.Body));
        // Headers are passed on for errors as well as successes.
        Assert.Equal("t", outcome.Headers!["Trace-Id"]);
        Assert.False(WebCaller.IsActive);
    }

    [Fact]
    public void A_401_asks_the_authorizer_once_and_resends_with_the_new_token()
    {
        WebRequestHeader.AccessToken = "old";
        // Changes the token while authorising; the resend must build its headers again to carry
        // "Bearer new".
        var authorizer = new ScriptedAuthorizer(succeed: true, onAuth: () => WebRequestHeader.AccessToken = "new");
        caller.SetAuthorizer(authorizer);
        stub.Answer(HttpStatusCode.Unauthorized).Answer(HttpStatusCode.OK, "{}");

        caller.Request(4, "{}", new WebRequestHeader());
        var outcome = WaitForOutcome();

        Assert.Equal((4L, (WebErrorReason?)null), (outcome.Key, outcome.Reason));
        Assert.Equal(["Bearer old", "Bearer new"], stub.Sent.Select(s => s.Headers["Authorization"]));
        // The authorizer receives the base address without the action, and one entry shows it was
        // asked once.
        Assert.Equal([Server], authorizer.Servers);
    }

    [Fact]
    public void A_401_to_the_resend_is_reported_with_that_answers_headers()
    {
        var authorizer = new ScriptedAuthorizer(succeed: true);
        caller.SetAuthorizer(authorizer);
        // The Try header tells the two answers apart: "2" in the outcome shows that it describes
        // the resend. The second 401 is final, so the authorizer is not asked again, and the text
        // "denied" is not passed on.
        stub.Answer(HttpStatusCode.Unauthorized, "", ("Try", "1")).Answer(HttpStatusCode.Unauthorized, "denied", ("Try", "2"));

        caller.Request(4, "{}", new WebRequestHeader());
        var outcome = WaitForOutcome();

        Assert.Equal((WebErrorReason.NotAuthorized, (string?)null, "2"), (outcome.Reason, outcome.Body, outcome.Headers!["Try"]));
        Assert.Single(authorizer.Servers);
        Assert.Equal(2, stub.Sent.Count);
    }

    [Fact]
    public void A_failed_reauthorisation_reports_not_authorized()
    {
        caller.SetAuthorizer(new ScriptedAuthorizer(succeed: false));
        stub.Answer(HttpStatusCode.Unauthorized, "", ("Try", "1"));

        caller.Request(4, "{}", new WebRequestHeader());
        var outcome = WaitForOutcome();

        Assert.Equal((WebErrorReason.NotAuthorized, "1"), (outcome.Reason, outcome.Headers!["Try"]));
        // When authorisation fails there is no resend, so the outcome carries the headers of the
        // only answer.
        Assert.Single(stub.Sent);
    }

    /// <summary>
    /// HttpClient reports its own time-out as a TaskCanceledException around a TimeoutException.
    /// That case gets a fixed text in place of "late"; the other failure keeps its message.
    /// </summary>
    public static TheoryData<Exception, string> TransportFailures => new()
    {
        { new TaskCanceledException("late", new TimeoutException()), "Request timeout" },
        { new HttpRequestException("Connection refused"), "Connection refused" },
    };

    [Theory]
    [MemberData(nameof(TransportFailures))]
    public void A_transport_failure_is_a_network_error_with_its_text(Exception failure, string text)
    {
        stub.Fail(failure);

        caller.Request(9, "{}", new WebRequestHeader());
        var outcome = WaitForOutcome();

        // No response arrived, so headers are null, and the failure text comes in the body
        // argument.
        Assert.Equal((WebErrorReason.NetworkError, (Dictionary<string, string>?)null, text), (outcome.Reason, outcome.Headers, outcome.Body));
        Assert.False(WebCaller.IsActive);
    }

    [Fact]
    public async Task A_request_that_gets_no_answer_in_time_ends_as_a_time_out()
    {
        stub.Hang();
        // The 50 ms limit belongs to the request under test. The ten seconds in WaitAsync only
        // keep the test from hanging if that limit does not work.
        var request = new HttpClientRequest(Server, "POST", [], TimeSpan.FromMilliseconds(50));

        await request.Send(SimpleWebRequest.Client).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.True(request.IsNetworkError());
        Assert.Equal("Request timeout", request.GetExtErrorString());
    }

    /// <summary>
    /// The action is appended to the server text. Without a slash between them, a leading '@' turns
    /// the server name into user info and a leading dot extends it into a different host. The third
    /// case has a harmless action but lacks https.
    /// </summary>
    [Theory]
    [InlineData("https://api.example.test", "@evil.example/steal", "Refused address: the action leaves the server's host")]
    [InlineData("https://api.example.test", ".evil.example/steal", "Refused address: the action leaves the server's host")]
    [InlineData("http://api.example.test/", "login", "Refused address: only https addresses are allowed")]
    public void Addresses_that_could_leak_the_token_are_refused_unsent(string server, string action, string text)
    {
        WebRequestHeader.AccessToken = "secret";
        caller.SetBaseUrl(server);
        caller.SetAction(action);

        caller.Request(5, "{}", new WebRequestHeader());
        var outcome = WaitForOutcome();

        Assert.Empty(stub.Sent);
        Assert.Equal((WebErrorReason.NetworkError, text), (outcome.Reason, outcome.Body));
        Assert.DoesNotContain("secret", outcome.Body);
        Assert.False(WebCaller.IsActive);
    }

    [Fact]
    public void Plain_http_to_this_machine_is_allowed()
    {
        // A loopback address is exempt from the https rule, so this request is sent.
        stub.Answer(HttpStatusCode.OK, "{}");
        caller.SetBaseUrl("http://127.0.0.1:5000/");

        caller.Request(5, "{}", new WebRequestHeader());

        Assert.Null(WaitForOutcome().Reason);
    }

    [Fact]
    public void Without_a_task_manager_the_request_ends_with_a_network_error()
    {
        manager.SceneObject.Destroy();

        caller.Request(6, "{}", new WebRequestHeader());

        // No frame is stepped here: without a manager the error arrives during the Request call
        // itself.
        var outcome = Assert.Single(outcomes);
        Assert.Equal((WebErrorReason.NetworkError, SimpleWebRequest.NoTaskManager), (outcome.Reason, outcome.Body));
        Assert.Empty(stub.Sent);
        Assert.False(WebCaller.IsActive);
    }

    [Fact]
    public void A_second_manager_stays_unregistered_until_the_first_is_destroyed()
    {
        // The first manager stays in charge, so destroying this one must not disturb the request
        // under way. Once the first is gone, the one created next takes over.
        var second = new SceneObject("Web 2").AddComponent<WebTaskManager>();
        stub.Answer(HttpStatusCode.OK, "{}");
        caller.Request(1, "{}", new WebRequestHeader());
        second.SceneObject.Destroy();
        Assert.Equal(1, WaitForOutcome().Key);

        manager.SceneObject.Destroy();
        new SceneObject("Web 3").AddComponent<WebTaskManager>();
        stub.Answer(HttpStatusCode.OK, "{}");
        caller.Request(2, "{}", new WebRequestHeader());
        Assert.Equal(2, WaitForOutcome(2).Key);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Clearing_or_disabling_the_manager_stops_its_routines(bool disable)
    {
        var finished = 0;
        stub.Answer(HttpStatusCode.OK, "{}");
        SimpleWebRequest.Get(Server, null, [], _ => finished++);

        if (disable)
        {
            manager.Enabled = false;
        }
        else
        {
            WebTaskManager.ClearTasks();
        }
        // Gives the scripted answer time to complete in the background, so a routine still alive
        // would finish in the next frame and raise the count.
        Thread.Sleep(20);
        host.Frames(1);

        Assert.Equal(0, finished);
    }

    [Fact]
    public void A_request_hook_answers_locally_or_lets_the_request_go()
    {
        // Text from the hook becomes the answer at once and nothing is sent; an empty string lets
        // the request go out. Hence two outcomes but a single sent request.
        caller.SetRequestCallback((key, body) => key == 1 ? "{\"local\":true}" : "");
        stub.Answer(HttpStatusCode.OK, "{}");

        caller.Request(1, "{}", new WebRequestHeader());
        var local = Assert.Single(outcomes);
        caller.Request(2, "{}", new WebRequestHeader());
        WaitForOutcome(2);

        Assert.Equal(("{\"local\":true}", "false"), (local.Body, local.Headers!["Req-Enc"]));
        Assert.Single(stub.Sent);
    }

    [Fact]
    public void Retry_resends_the_newest_record_of_a_key_and_forgets_past_one_hundred()
    {
        caller.SetRequestCallback((key, body) => "local");
        caller.Request(1, "first", new WebRequestHeader());
        caller.Request(2, "old", new WebRequestHeader());
        caller.Request(2, "new", new WebRequestHeader());
        // Together with the three requests above this makes 101 records. Only the newest hundred
        // are kept, so "first" is dropped and retrying key 1 sends nothing.
        for (var key = 3; key <= 100; key++)
        {
            caller.Request(key, "", new WebRequestHeader());
        }
        caller.SetRequestCallback(null);
        stub.Answer(HttpStatusCode.OK, "{}");

        caller.RetryRequest(1);
        caller.RetryRequest(2);
        // The 101 local answers already meet this count, so the wait really lasts until the resend
        // is no longer in flight.
        WaitForOutcome(101);

        Assert.Equal(["new"], stub.Sent.Select(s => s.Body));
    }

    /// <summary>Steps frames until the given number of outcomes arrived and nothing is in flight.</summary>
    private Outcome WaitForOutcome(int count = 1)
    {
        var watch = Stopwatch.StartNew();
        // Frames move the manager's routines forward, while the short sleep lets background sends
        // progress. The time limit turns a lost callback into a failed test instead of an endless
        // loop.
        while (outcomes.Count < count || ZeltoWebContext.IsActive)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "no outcome arrived");
            host.Frames(1);
            Thread.Sleep(1);
        }
        return outcomes[^1];
    }

    private sealed class ScriptedAuthorizer(bool succeed, Action? onAuth = null) : IAuthorizer
    {
        public List<string> Servers { get; } = [];

        /// <summary>
        /// Answers within the call itself. onAuth runs before the success callback, so a new token
        /// is in place by the time the request is sent again.
        /// </summary>
        public void DoAuthRequest(string serverUrl, Action onSuccessCallback, Action onErrorCallback)
        {
            Servers.Add(serverUrl);
            onAuth?.Invoke();
            (succeed ? onSuccessCallback : onErrorCallback)();
        }
    }
}
