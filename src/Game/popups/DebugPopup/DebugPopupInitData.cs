namespace TorvaneMine.Popups;

/// <summary>The scene's actions behind the developer buttons; each runs the rules and refreshes the scene.</summary>
public sealed class DebugPopupInitData
{
    /// <summary>+1,000 Doder Ozod.</summary>
    public required Action applyGameAssetResultProcessHyperPlus { get; init; }

    /// <summary>The area's currency times 1,001 (10 when there is none).</summary>
    public required Action applyGameAssetResultProcessPlus { get; init; }

    /// <summary>The area's currency down to a thousandth (10 when there is none).</summary>
    public required Action applyGameAssetResultProcessMinus { get; init; }

    /// <summary>The area's currency to 0 (10 when there is none).</summary>
    public required Action applyGameAssetResultProcessReset { get; init; }

    /// <summary>Every running barrier timer due now, the barrier slots redrawn.</summary>
    public required Action OnClickBarrierSlotUnlock { get; init; }

    public required Action OnClickClearBoostTime { get; init; }

    public required Action OnClickClearHideBoostTime { get; init; }

    /// <summary>The next daily reward due now.</summary>
    public required Action OnClickDailyRewardNext { get; init; }

    /// <summary>Rebuilds the game's scene, after a save was loaded from the cloud.</summary>
    public required Action ReloadScene { get; init; }
}
