namespace Vorel.Foundation.Web;

/// <summary>Supplied by the application: authenticates again after the server answered 401.</summary>
public interface IAuthorizer
{
    void DoAuthRequest(string serverUrl, Action onSuccessCallback, Action onErrorCallback);
}
