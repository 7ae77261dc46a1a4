/*
 * Checks the texts and error flags a request gives for various status codes, and the MD5 helper's
 * output. Answered runs a real request against a scripted handler, so the status takes the normal
 * path.
 */
using Vorel.Foundation.Web;
using Vorel.Foundation.Web.Helper;

namespace TorvaneMine.Game.Tests.Foundation.Web;

public sealed class WebHelperTests
{
    /// <summary>
    /// Only 200 counts as no extended error, so 204 and 299 are flagged although they are below
    /// 400, where HTTP errors begin. A code without an enum name shows its number twice.
    /// </summary>
    [Theory]
    [InlineData(200, "200 OK", "NO ERROR")]
    [InlineData(204, "204 NoContent", "204 NoContent")]
    [InlineData(404, "404 NotFound", "404 NotFound")]
    [InlineData(500, "500 InternalServerError", "500 InternalServerError")]
    [InlineData(299, "299 299", "299 299")]
    [InlineData(600, "600 600", "600 600")]
    public void Status_texts(int code, string statusText, string extErrorText)
    {
        var request = Answered(code);

        Assert.Equal((statusText, extErrorText), (request.MakeStatusCodeString(), request.GetExtErrorString()));
        Assert.Equal(code != 200, request.IsExtError());
        Assert.Equal(code >= 400, request.IsHttpError_Zelto());
    }

    [Fact]
    public void Md5_digests_and_hex()
    {
        Assert.Equal("00ab", MD5.ToHexString([0x00, 0xAB]));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", MD5.ToHexString(MD5.GenHash("abc")));
        // The digests match because é is hashed as if it were a question mark.
        Assert.Equal(MD5.GenHash("a?"), MD5.GenHash("aé"));
    }

    private static HttpClientRequest Answered(int code)
    {
        using var handler = new StubHttpHandler().Answer((System.Net.HttpStatusCode)code);
        using var client = new HttpClient(handler);
        var request = new HttpClientRequest("https://example.test/", "GET", [], TimeSpan.FromSeconds(5));
        // Blocks until the answer is in, because the client and handler are disposed on return.
        request.Send(client).Wait();
        return request;
    }
}
