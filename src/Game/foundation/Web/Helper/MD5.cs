using System.Text;

namespace Vorel.Foundation.Web.Helper;

public static class MD5
{
    public static byte[] GenHash(byte[] bytes) => System.Security.Cryptography.MD5.HashData(bytes);

    /// <summary>Hashes the text's ASCII bytes; a character outside 7-bit ASCII counts as '?'.</summary>
    public static byte[] GenHash(string str) => GenHash(Encoding.ASCII.GetBytes(str));

    public static string ToHexString(byte[] bytes) => Convert.ToHexStringLower(bytes);
}
