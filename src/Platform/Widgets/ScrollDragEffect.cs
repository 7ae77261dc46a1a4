namespace TorvaneMine.Platform.Widgets;

/// <summary>What a scroll view does when the finger lets go and at its edges.</summary>
public enum ScrollDragEffect
{
    /// <summary>Stops where released and never passes its bounds.</summary>
    None,

    /// <summary>Glides on after release and never passes its bounds.</summary>
    Momentum,

    /// <summary>Glides on, may be pulled past its bounds and springs back.</summary>
    MomentumAndSpring,
}
