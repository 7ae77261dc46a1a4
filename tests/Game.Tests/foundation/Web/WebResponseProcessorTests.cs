/*
 * Checks how a web response or error is routed by its request key to a protocol handler, the scene
 * callback, the context's error callback or the defaults. RecordingProcessor writes each step as
 * text into Calls, so a test can compare both the steps and their order. Tests first call Register
 * to obtain a key, then feed ResponseCallback or ErrorCallback directly, with no network involved.
 * Further tests cover the manager's keys and the request context and data on their own.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using TorvaneMine.Platform.Engine;
using Vorel.Foundation;
using Vorel.Foundation.Web;
using Vorel.Foundation.Web.Protocol;

namespace TorvaneMine.Game.Tests.Foundation.Web;

public sealed class WebResponseProcessorTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so Calls starts empty and keys
    /// restart at 1, which the expected texts such as "default:1" rely on.
    /// </summary>
    private readonly RecordingProcessor processor = new();

    /// <summary>
    /// Runs once before the first instance is built, so the generated metadata for PingRequest is
    /// registered before a test serialises one.
    /// </summary>
    static WebResponseProcessorTests() => RuntimeJsonTypes.Add(RequestTypes.Default);

    internal sealed class PingRequest : RequestBase
    {
        public int Id { get; set; }
    }

    /// <summary>Protocol 0 "OnPing" has a handler, protocol 1 "OnMissing" has none, protocol 2 "OnCast" casts wrongly.</summary>
    private sealed class RecordingProcessor : WebResponseProcessorBase
    {
        /// <summary>
        /// The position of a name is its protocol number. Handlers are looked up by these names, as
        /// nothing else refers to OnPing or OnCast, so renaming a method alone leaves its protocol
        /// without a handler.
        /// </summary>
        public RecordingProcessor() => Initialize(3, ["OnPing", "OnMissing", "OnCast"]);

        public WebRequestManager Manager { get; } = new();

        public List<string> Calls { get; } = [];

        protected override WebRequestManager WebRequestManager => Manager;

        protected override void OnDefaultError(WebRequestContext? retryContext) =>
            Calls.Add(retryContext == null ? "default:none" : $"default:{retryContext.RequestKey}");

        /// <summary>
        /// A null code or message prints as nothing, which is why an expected text can end in a
        /// colon.
        /// </summary>
        protected override void ProcessDefaultError(long requestKey, string? code, string? message) =>
            Calls.Add($"process-default:{requestKey}:{code}:{message}");

        private void OnPing(RequestBase? request, object result) =>
            Calls.Add($"ping:{((PingRequest)request!).Id}:{((Dictionary<string, object?>)result)["v"]}");

        /// <summary>
        /// The parsed body is a dictionary, so the cast throws before anything is added to Calls.
        /// </summary>
        private void OnCast(RequestBase? request, object result) => Calls.Add(((string)result).Length.ToString(CultureInfo.InvariantCulture));

        /// <summary>
        /// Does what sending would do, minus the sending: fills the pending context, takes it,
        /// attaches callbacks and registers it under its key. The data must be set before the pop,
        /// because the pop leaves a fresh context behind.
        /// </summary>
        public long Register(int protocol, Func<string?, string?, bool>? onError = null)
        {
            Manager.SetRequestData(new WebRequestData(protocol) { Request = new PingRequest { Id = 42 } });
            var ctx = Manager.PopPendingContext();
            if (onError != null)
            {
                ctx.SetErrorCallback((code, message) => onError(code, message));
            }
            ctx.SetSceneCallback(body => Calls.Add("scene"));
            Manager.RegisterRequest(ctx);
            return ctx.RequestKey;
        }
    }

    [Fact]
    public void A_response_reaches_the_protocol_handler_then_the_scene_and_the_key_is_forgotten()
    {
        var key = processor.Register(0);

        processor.ResponseCallback(key, [], "{\"v\":7}");

        Assert.Equal(["ping:42:7", "scene"], processor.Calls);
        Assert.Null(processor.Manager.FindRequest(key));
    }

    [Fact]
    public void A_protocol_without_a_handler_still_reaches_the_scene()
    {
        var key = processor.Register(1);

        processor.ResponseCallback(key, [], "{}");

        Assert.Equal(["scene"], processor.Calls);
    }

    [Fact]
    public void A_handler_that_casts_wrongly_ends_in_the_default_error()
    {
        var key = processor.Register(2);

        processor.ResponseCallback(key, [], "{}");

        // The failed handler also keeps the scene callback from running, and the error carries no
        // context to retry with.
        Assert.Equal(["default:none"], processor.Calls);
        Assert.Null(processor.Manager.FindRequest(key));
    }

    /// <summary>
    /// Text that is not JSON, and JSON that is not an object, reach the default error with the
    /// context of key 1 for a retry. A null body reaches it without a context.
    /// </summary>
    [Theory]
    [InlineData("<html>oops</html>", "default:1")]
    [InlineData("null", "default:1")]
    [InlineData("[1,2]", "default:1")]
    [InlineData(null, "default:none")]
    public void An_unreadable_body_ends_in_the_default_error(string? body, string expected)
    {
        var key = processor.Register(0);

        processor.ResponseCallback(key, [], body);

        Assert.Equal([expected], processor.Calls);
        Assert.Null(processor.Manager.FindRequest(key));
    }

    /// <summary>
    /// The callback's return value decides: true ends the matter, false passes the same code and
    /// message on to ProcessDefaultError. The expected steps are joined with '|' and split before
    /// comparing.
    /// </summary>
    [Theory]
    [InlineData(true, "error:E1:bad")]
    [InlineData(false, "error:E1:bad|process-default:1:E1:bad")]
    public void A_bad_request_reaches_the_context_then_unhandled_the_default(bool handled, string expected)
    {
        var calls = processor.Calls;
        var key = processor.Register(0, (code, message) =>
        {
            calls.Add($"error:{code}:{message}");
            return handled;
        });

        processor.ErrorCallback(key, WebErrorReason.BadRequest, [], "{\"ErrorCode\":\"E1\",\"ErrorMessage\":\"bad\",\"x\":1}");

        Assert.Equal(expected.Split('|'), calls);
        Assert.Null(processor.Manager.FindRequest(key));
    }

    [Fact]
    public void A_bad_request_without_json_or_error_callback_goes_to_the_defaults()
    {
        var plain = processor.Register(0);
        var unhandled = processor.Register(0);

        // With no JSON to take a code from, the error goes to OnDefaultError with the context of
        // key 1.
        processor.ErrorCallback(plain, WebErrorReason.BadRequest, [], "not json");
        // Here the body parses, so ProcessDefaultError gets it: the number 5 becomes the text "5"
        // and the missing message stays empty, giving "process-default:2:5:".
        processor.ErrorCallback(unhandled, WebErrorReason.InvalidData, [], "{\"ErrorCode\":5}");

        Assert.Equal(["default:1", "process-default:2:5:"], processor.Calls);
    }

    [Theory]
    [InlineData(WebErrorReason.NetworkError)]
    [InlineData(WebErrorReason.NotAuthorized)]
    public void Network_and_authorisation_errors_go_to_the_default_error_only(WebErrorReason reason)
    {
        // Throws if consulted: for these reasons the context's callback is skipped and the
        // ErrorCode in the body is not used.
        var key = processor.Register(0, (_, _) => throw new InvalidOperationException("must not be asked"));

        processor.ErrorCallback(key, reason, null, "{\"ErrorCode\":\"E\"}");

        Assert.Equal(["default:1"], processor.Calls);
        Assert.Null(processor.Manager.FindRequest(key));
    }

    [Fact]
    public void Responses_for_unknown_keys_or_protocols_are_ignored_and_logged()
    {
        var logged = new List<string>();
        using (Log.Capture((_, m) => logged.Add(m)))
        {
            // Initialize set up three protocols, 0 to 2, so 9 is out of range. Unlike keys 77 and
            // 78, this request is registered, and it must still be forgotten after being ignored.
            var outOfRange = processor.Register(9);

            processor.ResponseCallback(77, [], "{}");
            processor.ErrorCallback(78, WebErrorReason.BadRequest, [], "{}");
            processor.ResponseCallback(outOfRange, [], "{}");

            Assert.Empty(processor.Calls);
            Assert.Null(processor.Manager.FindRequest(outOfRange));
            Assert.Equal(
                [
                    "Web response for unknown request key 77 ignored",
                    "Web response for unknown request key 78 ignored",
                    $"Web response for request {outOfRange} of unknown protocol 9 ignored",
                ],
                logged);
        }
    }

    [Fact]
    public void Keys_start_at_one_and_the_pending_context_is_fresh_after_a_pop()
    {
        var manager = new WebRequestManager();
        var contexts = Enumerable.Range(0, 3).Select(_ => manager.PopPendingContext()).ToList();
        contexts.ForEach(manager.RegisterRequest);

        Assert.Equal([1L, 2L, 3L], contexts.Select(c => c.RequestKey));
        Assert.Equal(3, contexts.Distinct().Count());
        // Removing a key that was not registered does nothing and leaves the other requests
        // findable.
        manager.RemoveCompletedRequest(99);
        Assert.Same(contexts[1], manager.FindRequest(2));
    }

    [Fact]
    public void A_context_serialises_its_request_and_answers_false_without_an_error_callback()
    {
        var ctx = new WebRequestContext();
        // Without request data the context serialises as the JSON word null, and an error counts
        // as unhandled.
        Assert.Equal(("null", false, false), (ctx.MakeSerializedString(), ctx.IsRequestDataAvailable, ctx.ProcessError("c", "m")));

        ctx.SetRequestData(new WebRequestData(4) { Request = new PingRequest { Id = 3 } });

        Assert.Equal(("{\"Id\":3}", true, 4), (ctx.MakeSerializedString(), ctx.IsRequestDataAvailable, ctx.Protocol));
    }

    [Fact]
    public void Extra_data_is_found_only_when_present()
    {
        var data = new WebRequestData(0);
        // Extra has not been assigned yet, so the lookup has to answer false here instead of
        // failing.
        Assert.False(data.GetExtraData("k", out _));

        data.Extra = new Dictionary<string, object?> { ["k"] = 5 };

        Assert.True(data.GetExtraData("k", out var value));
        Assert.Equal(5, value);
        Assert.False(data.GetExtraData("other", out _));
    }
}

[JsonSerializable(typeof(WebResponseProcessorTests.PingRequest))]
internal sealed partial class RequestTypes : JsonSerializerContext;
