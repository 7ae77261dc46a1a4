using TorvaneMine.Platform.Engine;

namespace TorvaneMine.UI;

/// <summary>A flag that the start and end events of an animation set, with an action at the end.</summary>
public sealed class AnimationFinished : Component
{
    public bool Finished = true;
    public Action? OnAnimationFinished;

    public AnimationFinished()
    {
        RegisterAction(nameof(AnimationStart), AnimationStart);
        RegisterAction(nameof(AnimationFinish), AnimationFinish);
    }

    public void AnimationStart() => Finished = false;

    public void AnimationFinish()
    {
        Finished = true;
        OnAnimationFinished?.Invoke();
    }
}
