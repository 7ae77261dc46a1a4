namespace TorvaneMine.Platform.Widgets;

/// <summary>What a tween does at its end.</summary>
public enum TweenStyle
{
    /// <summary>Stops and reports that it finished.</summary>
    Once,

    /// <summary>Starts over from the beginning.</summary>
    Loop,

    /// <summary>Turns round and plays back.</summary>
    PingPong,
}
