namespace TorvaneMine.Player;

/// <summary>
/// Passes JSON text through and fails as soon as one token (a string's content, a number, a
/// word) runs longer than the limit, before the JSON reader buffers it whole.
/// </summary>
internal sealed class JsonTokenLimit(TextReader inner, int maxTokenChars) : TextReader
{
    private bool inString;
    private bool escaped;
    private int run;

    public override int Peek() => inner.Peek();

    public override int Read()
    {
        var c = inner.Read();
        if (c >= 0)
        {
            Track((char)c);
        }
        return c;
    }

    public override int Read(char[] buffer, int index, int count) => Read(buffer.AsSpan(index, count));

    public override int Read(Span<char> buffer)
    {
        var read = inner.Read(buffer);
        foreach (var c in buffer[..read])
        {
            Track(c);
        }
        return read;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            inner.Dispose();
        }
        base.Dispose(disposing);
    }

    private void Track(char c)
    {
        if (inString)
        {
            if (escaped)
            {
                escaped = false;
            }
            else if (c == '\\')
            {
                escaped = true;
            }
            else if (c == '"')
            {
                inString = false;
                run = 0;
                return;
            }
            run++;
        }
        else if (c == '"')
        {
            inString = true;
            run = 0;
        }
        else if (c is '{' or '}' or '[' or ']' or ',' or ':' || char.IsWhiteSpace(c))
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
