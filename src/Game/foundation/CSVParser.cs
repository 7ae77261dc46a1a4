using System.Text;
using System.Text.RegularExpressions;

namespace Vorel.Foundation;

/// <summary>
/// Reads comma-separated rows from bytes held in memory. The first line is the header and is
/// skipped; fields in double quotes lose their quotes, doubled quotes inside stay doubled.
/// </summary>
public class CSVParser : IDisposable
{
    // A comma with an even number of quotes after it, so outside quoted text.
    private const string SeparatorPattern = ",(?=(?:[^\"]*\"[^\"]*\")*(?![^\"]*\"))";

    protected Regex Regex;
    protected TextReader? Reader;
    private bool isDispose;

    public CSVParser(byte[]? csvBytes)
    {
        Regex = new Regex(SeparatorPattern);
        Open(csvBytes);
    }

    ~CSVParser()
    {
        Dispose();
    }

    /// <summary>True when nothing is open to read.</summary>
    public bool IsError => Reader == null;

    public void Open(byte[]? csvBytes)
    {
        Close();
        if (csvBytes == null || csvBytes.Length == 0)
        {
            return;
        }
        Reader = new StreamReader(new MemoryStream(csvBytes, writable: false), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        Reader.ReadLine();
    }

    /// <summary>The next row's fields, or null at the end or when nothing is open.</summary>
    public string[]? ReadLine()
    {
        var line = Reader?.ReadLine();
        if (line == null)
        {
            return null;
        }
        var fields = Regex.Split(line);
        for (var i = 0; i < fields.Length; i++)
        {
            var field = fields[i];
            if (field.Length > 0 && field[0] == '"')
            {
                fields[i] = field.Substring(1, field.Length - 2);
            }
        }
        return fields;
    }

    public void Close()
    {
        Reader?.Dispose();
        Reader = null;
    }

    public void Dispose()
    {
        if (isDispose)
        {
            return;
        }
        isDispose = true;
        Close();
        GC.SuppressFinalize(this);
    }
}
