/*
 * Signals malformed CSV, carrying the caller's message and, where one exists, the underlying
 * cause.
 */
namespace Csv.Serialization;

public class InvalidCsvFormatException : Exception
{
    public InvalidCsvFormatException(string message)
        : base(message)
    {
    }

    public InvalidCsvFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
