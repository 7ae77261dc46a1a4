/*
 * Turns finished requests into calls on a subclass's handlers. Initialize must run first: until
 * then the handler table is empty and successful responses are dropped as having an unknown
 * protocol. Both callbacks look up the context by key in the request manager, and remove it once
 * the outcome is handled; a key that is not registered is only logged. The subclass learns of
 * failures through OnDefaultError and ProcessDefaultError.
 */
using TorvaneMine.Platform.Engine;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Vorel.Foundation.Web.Protocol;

namespace Vorel.Foundation.Web;

/// <summary>
/// Base of an application's response processor: parses each body as a JSON object, hands it to the handler
/// named for the request's protocol and to the request's scene callback, and turns error bodies into the
/// server's error object. Its two callbacks fit <see cref="WebCaller"/>'s.
/// </summary>
// The handlers are found by name on the subclass, so the trimmer keeps its non-public methods.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class WebResponseProcessorBase
{
    public delegate void Callback(RequestBase? request, object result);

    public sealed class ProtocolElement
    {
        public bool Encrypted { get; set; }

        public string? ProtocolName { get; set; }

        public Callback? RecvCallback { get; set; }
    }

    private ProtocolElement[] protocolList = [];
    private IEncryptor? encryptor;

    /// <summary>The bookkeeping of the requests this processor answers; supplied by the concrete processor.</summary>
    protected abstract WebRequestManager WebRequestManager { get; }

    protected IEncryptor? Encryptor => encryptor;

    protected bool UseEncryption { get; set; }

    public void SetEncryptor(IEncryptor? value) => encryptor = value;

    /// <summary>
    /// The number must lie inside the table built by Initialize; anything else throws an index
    /// exception.
    /// </summary>
    public bool IsProtocolEncrypted(int protocol) => protocolList[protocol].Encrypted;

    public void ResponseCallback(long requestKey, Dictionary<string, string> responseHeaders, string? responseBody)
    {
        CleanupLoading();
        var ctx = FindKnown(requestKey);
        if (ctx == null)
        {
            return;
        }
        // Guards the indexing below. Protocol is -1 when the context has no request data; with a
        // table of 5, numbers 0 to 4 pass and 5 is dropped.
        if (ctx.Protocol < 0 || ctx.Protocol >= protocolList.Length)
        {
            Log.Warning($"Web response for request {requestKey} of unknown protocol {ctx.Protocol} ignored");
            CleanupRequest(requestKey);
            return;
        }
        var result = DeserializeResponse(ctx, responseHeaders, responseBody);
        // Null means DeserializeResponse has already removed the request and reported the default
        // error, so nothing is left to do.
        if (result == null)
        {
            return;
        }
        try
        {
            // The handler runs before the scene callback and both get the same dictionary, typed
            // as object. A failed cast in the handler skips the scene callback and ends in the
            // default error.
            protocolList[ctx.Protocol].RecvCallback?.Invoke(ctx.GetRequest(), result);
            ctx.ProcessSceneCallback(result);
        }
        catch (InvalidCastException)
        {
            CleanupRequest(requestKey);
            OnDefaultError(null);
            return;
        }
        CleanupRequest(requestKey);
    }

    public void ErrorCallback(long requestKey, WebErrorReason reason, Dictionary<string, string>? headers, string? responseBody)
    {
        CleanupLoading();
        var ctx = FindKnown(requestKey);
        if (ctx == null)
        {
            return;
        }
        // These two reasons are settled without parsing a body; the others go on to read the
        // server's JSON error object.
        if (reason is WebErrorReason.NetworkError or WebErrorReason.NotAuthorized)
        {
            CleanupRequest(requestKey);
            OnDefaultError(ctx);
            return;
        }
        var result = DeserializeResponse(ctx, headers, responseBody);
        if (result != null)
        {
            // A missing or nested member leaves its field null, and a numeric code becomes
            // culture-independent text.
            var error = new JsonErrorResponse
            {
                ErrorCode = ReadText(result, "ErrorCode"),
                ErrorMessage = ReadText(result, "ErrorMessage"),
            };
            if (!ctx.ProcessError(error.ErrorCode, error.ErrorMessage))
            {
                ProcessDefaultError(requestKey, error.ErrorCode, error.ErrorMessage);
            }
        }
        // After a failed parse the request is already gone, and removing its key again has no
        // effect.
        CleanupRequest(requestKey);
    }

    /// <summary>Binds each protocol number to the subclass's non-public handler of the same name, when there is one.</summary>
    protected void Initialize(int maxProtocolCount, string[] protocolNameTable)
    {
        // The index is the protocol number, so the name table needs at least maxProtocolCount
        // entries in protocol order.
        protocolList = new ProtocolElement[maxProtocolCount];
        var handlers = GetType().GetMethods(BindingFlags.Instance | BindingFlags.NonPublic);
        for (var i = 0; i < maxProtocolCount; i++)
        {
            protocolList[i] = new ProtocolElement();
            var name = protocolNameTable[i];
            // The signature is tested along with the name, so an overload with other parameters is
            // passed over. Without a match RecvCallback stays null, and only the scene callback
            // receives the result.
            var handler = handlers.FirstOrDefault(m => m.Name == name && FitsCallback(m));
            if (handler != null)
            {
                protocolList[i].ProtocolName = name;
                protocolList[i].RecvCallback = handler.CreateDelegate<Callback>(this);
            }
        }
    }

    /// <summary>
    /// Called first by both callbacks, even when the key then turns out to be unknown.
    /// </summary>
    protected virtual void CleanupLoading()
    {
    }

    /// <summary>
    /// Gets the context after an unparsable body, a network error or a failed authorization, and
    /// null after a missing body or a bad cast in a handler. The manager no longer holds the
    /// request by then.
    /// </summary>
    protected virtual void OnDefaultError(WebRequestContext? retryContext)
    {
    }

    /// <summary>
    /// Reached when the request's own error callback is absent or returns false. The request is
    /// still registered here and is removed after this returns.
    /// </summary>
    protected virtual void ProcessDefaultError(long requestKey, string? code, string? message)
    {
    }

    /// <summary>
    /// Demands the exact parameter types, since binding a mismatched method to the delegate would
    /// throw. A handler that declares a subclass of RequestBase does not fit and stays unbound.
    /// </summary>
    private static bool FitsCallback(MethodInfo method)
    {
        var parameters = method.GetParameters();
        return method.ReturnType == typeof(void)
            && parameters.Length == 2
            && parameters[0].ParameterType == typeof(RequestBase)
            && parameters[1].ParameterType == typeof(object);
    }

    private WebRequestContext? FindKnown(long requestKey)
    {
        var ctx = WebRequestManager.FindRequest(requestKey);
        if (ctx == null)
        {
            Log.Warning($"Web response for unknown request key {requestKey} ignored");
        }
        return ctx;
    }

    private void CleanupRequest(long requestKey) => WebRequestManager.RemoveCompletedRequest(requestKey);

    /// <summary>A member as text; a nested object or array reads as none.</summary>
    private static string? ReadText(Dictionary<string, object?> result, string name) =>
        result.GetValueOrDefault(name) switch
        {
            string text => text,
            JsonElement => null,
            IConvertible value => value.ToString(CultureInfo.InvariantCulture),
            _ => null,
        };

    private Dictionary<string, object?>? DeserializeResponse(WebRequestContext requestCtx, Dictionary<string, string>? headers, string? responseBody)
    {
        if (responseBody == null)
        {
            CleanupRequest(requestCtx.RequestKey);
            OnDefaultError(null);
            return null;
        }
        var result = ReadObject(responseBody);
        if (result == null)
        {
            CleanupRequest(requestCtx.RequestKey);
            OnDefaultError(requestCtx);
        }
        return result;
    }

    /// <summary>
    /// Malformed JSON becomes null here, so DeserializeResponse can report it as a default error
    /// instead of letting the exception escape.
    /// </summary>
    private static Dictionary<string, object?>? ReadObject(string text)
    {
        try
        {
            return UntypedJson.ReadObject(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
