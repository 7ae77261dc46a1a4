using TorvaneMine;

namespace Vorel.Foundation.Web;

public sealed class WebRequestHeader
{
    /// <summary>The bearer token shared by every request; set by the code that uses the stack. Never log it.</summary>
    public static string? AccessToken { get => GameContext.Current.WebAccessToken; set => GameContext.Current.WebAccessToken = value; }

    public bool Encrypted { get; set; }

    public Dictionary<string, string> MakeHeader(string postData)
    {
        var header = new Dictionary<string, string> { ["Content-Type"] = "application/json" };
        if (!string.IsNullOrEmpty(AccessToken))
        {
            header["Authorization"] = "Bearer " + AccessToken;
        }
        if (Encrypted)
        {
            header["Use-Enc"] = "true";
        }
        return header;
    }
}
