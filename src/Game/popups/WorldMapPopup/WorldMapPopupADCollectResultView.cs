using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Popups;

/// <summary>The banner after a watched ad collected a group's idle income: the currency and the amount credited.</summary>
public sealed class WorldMapPopupADCollectResultView
{
    public required UITweener ADCollectResult;
    public required UISprite CollectedResourceIcon;
    public required UILabel CollectedResourceAmount;
}
