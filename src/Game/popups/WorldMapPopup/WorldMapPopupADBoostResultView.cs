using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Popups;

/// <summary>The banner after a watched ad boosted every area of a group.</summary>
public sealed class WorldMapPopupADBoostResultView
{
    public required UITweener ADBoostResult;
}
