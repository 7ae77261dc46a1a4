using TorvaneMine.Platform.Engine;
using User;

namespace TorvaneMine.Popups;

/// <summary>The tunnel's head, with the hint that points a new player to hiring a manager.</summary>
public sealed class TunnelLevelUpPopupBigUpdateView(LevelUpPopupBigUpdateView.Parts parts) : LevelUpPopupBigUpdateView(parts)
{
    private const int HintBelowLevel = 5;

    public required SceneObject FirstGetMiddleManager { get; init; }

    /// <summary>The hint shows for the first area record's first tunnel until level 5.</summary>
    public void ApplyHint(UserMineTunnel? record) =>
        FirstGetMiddleManager.SetActive(record is { UserMineAreaId: 1, MineTunnelId: 1 } && record.Level < HintBelowLevel);
}
