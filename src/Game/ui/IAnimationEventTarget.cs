namespace TorvaneMine.UI;

/// <summary>Takes the named events of an animation clip played on its object.</summary>
public interface IAnimationEventTarget
{
    void OnAnimationEventImpl(string name);
}
