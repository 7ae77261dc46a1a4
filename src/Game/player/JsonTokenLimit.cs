namespace TorvaneMine.Player;

/// <summary>
/// Fails as soon as one token of UTF-8 JSON (a string's content, a number, a word) runs longer
/// than the limit in characters, before any of it is parsed into a value.
/// </summary>
internal static class JsonTokenLimit
{
    public static void Check(ReadOnlySpan<byte> json, int maxTokenChars)
    {
        var inString = false;
        var escaped = false;
        var run = 0;
        foreach (var b in json)
        {
            if ((b & 0xC0) == 0x80)
            {
                // A continuation byte belongs to the character already counted.
                continue;
            }
            if (inString)
            {
                if (escaped)
                {
                    escaped = false;
                }
                else if (b == '\\')
                {
                    escaped = true;
                }
                else if (b == '"')
                {
                    inString = false;
                    run = 0;
                    continue;
                }
                run++;
            }
            else if (b == '"')
            {
                inString = true;
                run = 0;
            }
            else if (b is (byte)'{' or (byte)'}' or (byte)'[' or (byte)']' or (byte)',' or (byte)':' or (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r')
            {
                run = 0;
            }
            else
            {
                run++;
            }
            if (run > maxTokenChars)
            {
                throw new InvalidDataException("The save holds a value longer than allowed.");
            }
        }
    }
}
