using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Widgets;

/// <summary>
/// Moves one property of its object from a start value to an end value over a time. The factor runs from
/// 0 (start) to 1 (end); playing in reverse runs it back. An enabled tween plays; one that finishes switches
/// itself off and calls <see cref="OnFinished"/>. Time is the game's scaled time unless told otherwise.
/// </summary>
public abstract class UITweener : Component
{
    private float factor;
    private float delayLeft;
    private bool forward = true;
    private bool started;

    public float Duration { get; set; } = 1f;

    public float Delay { get; set; }

    public TweenStyle Style { get; set; }

    public TweenMethod Method { get; set; }

    public bool IgnoreTimeScale { get; set; }

    public Action? OnFinished { get; set; }

    /// <summary>Progress from 0 (start) to 1 (end).</summary>
    public float TweenFactor => factor;

    public bool IsForward => forward;

    /// <summary>Playing means switched on: a finished tween switches off.</summary>
    public bool IsPlaying => IsLive;

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    public void Play(bool playForward)
    {
        forward = playForward;
        Enabled = true;
    }

    /// <summary>Back to the start of the current direction, waiting its delay again, the start value applied.</summary>
    public void ResetToBeginning()
    {
        factor = forward ? 0f : 1f;
        started = false;
        Sample(factor, false);
    }

    /// <summary>Applies the value at a factor, eased by the method.</summary>
    public void Sample(float at, bool isFinished) => OnUpdate(Ease(Math.Clamp(at, 0f, 1f)), isFinished);

    protected abstract void OnUpdate(float eased, bool isFinished);

    protected internal override void Update()
    {
        var seconds = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (!started)
        {
            // The delay counts from the first update of a play, so it may be set after the tween is added.
            started = true;
            delayLeft = Delay;
        }
        if (delayLeft > 0)
        {
            delayLeft -= seconds;
            if (delayLeft > 0)
            {
                return;
            }
            seconds = -delayLeft;
            delayLeft = 0;
        }
        var step = Duration > 0 ? seconds / Duration : 1f;
        factor += forward ? step : -step;
        switch (Style)
        {
            case TweenStyle.Loop:
                factor -= MathF.Floor(factor);
                break;
            case TweenStyle.PingPong:
                if (factor > 1f)
                {
                    factor = 2f - factor;
                    forward = false;
                }
                else if (factor < 0f)
                {
                    factor = -factor;
                    forward = true;
                }
                factor = Math.Clamp(factor, 0f, 1f);
                break;
        }
        if (Style == TweenStyle.Once && (factor >= 1f && forward || factor <= 0f && !forward))
        {
            factor = forward ? 1f : 0f;
            Sample(factor, true);
            started = false;
            Enabled = false;
            OnFinished?.Invoke();
            return;
        }
        Sample(factor, false);
    }

    private float Ease(float t) => Method switch
    {
        TweenMethod.EaseIn => t * t,
        TweenMethod.EaseOut => 1 - (1 - t) * (1 - t),
        TweenMethod.EaseInOut => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        TweenMethod.BounceOut => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2),
        _ => t,
    };
}
