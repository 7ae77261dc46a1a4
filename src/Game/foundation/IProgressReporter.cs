namespace Vorel.Foundation.Serialization;

public interface IProgressReporter<T>
{
    /// <summary>From 0 to 1.</summary>
    float Progress { get; }
}
