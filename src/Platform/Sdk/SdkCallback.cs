using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Sdk;

/// <summary>
/// How the desktop stand-ins answer: on a worker thread, after an optional delay and never before
/// the next frame has begun, as a real service would.
/// </summary>
internal static class SdkCallback
{
    private const double MaxDelaySeconds = 3600;

    private static readonly TimeSpan poll = TimeSpan.FromMilliseconds(5);

    /// <exception cref="ArgumentOutOfRangeException">
    /// The delay is not a span a timer can wait: thrown to the caller, so a service that cannot
    /// answer fails to start instead of never answering.
    /// </exception>
    public static void Later(Action callback, double delaySeconds = 0)
    {
        if (!(delaySeconds >= 0 && delaySeconds <= MaxDelaySeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(delaySeconds), delaySeconds, $"A service answers within {MaxDelaySeconds} seconds");
        }
        var frame = Time.FrameCount;
        var context = HostContext.Current;
        context.AnswerSent();
        _ = Task.Run(async () =>
        {
            if (delaySeconds > 0)
            {
                await Task.Delay(TimeSpan.FromSeconds(delaySeconds)).ConfigureAwait(false);
            }
            while (Time.FrameCount == frame)
            {
                await Task.Delay(poll).ConfigureAwait(false);
            }
            try
            {
                callback();
            }
            catch (Exception e)
            {
                Log.Error("A service callback failed", e);
            }
            finally
            {
                context.AnswerGiven();
            }
        });
    }
}
