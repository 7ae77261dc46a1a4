using Vorel.Foundation.Web.Protocol;

namespace Vorel.Foundation.Web;

/// <summary>A request in flight under its key, with its header record and the caller's callbacks.</summary>
public sealed class WebRequestContext
{
    public delegate bool ErrorCallback(string? errorCode, string? errorMessage);

    public delegate void SceneCallback(object responseBody);

    private readonly WebRequestHeader requestHeader = new();
    private WebRequestData? requestData;
    private ErrorCallback? errorCallback;
    private SceneCallback? sceneCallback;

    public long RequestKey { get; set; }

    public string? ActionRoute { get; set; }

    public bool IsRequestDataAvailable => requestData?.Request != null;

    /// <summary>The request's protocol number; -1 while no request data is set.</summary>
    public int Protocol => requestData?.Protocol ?? -1;

    public WebRequestHeader Header => requestHeader;

    public void SetRequestData(WebRequestData? data) => requestData = data;

    public void SetErrorCallback(ErrorCallback? callback) => errorCallback = callback;

    public void SetSceneCallback(SceneCallback? callback) => sceneCallback = callback;

    public RequestBase? GetRequest() => requestData?.Request;

    public bool ProcessError(string? errorCode, string? errorMessage) => errorCallback?.Invoke(errorCode, errorMessage) ?? false;

    public void ProcessSceneCallback(object responseBody) => sceneCallback?.Invoke(responseBody);

    /// <summary>The request as JSON of its class, whose metadata must be in <see cref="RuntimeJsonTypes"/>; "null" for none.</summary>
    public string MakeSerializedString() => RuntimeJsonTypes.Write(GetRequest());
}
