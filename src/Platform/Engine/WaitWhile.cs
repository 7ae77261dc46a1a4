namespace TorvaneMine.Platform.Engine;

/// <summary>Yielded by a routine: resume in the first later frame in which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
