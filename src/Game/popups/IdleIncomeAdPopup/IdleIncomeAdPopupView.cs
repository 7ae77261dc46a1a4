using TorvaneMine.Platform.Engine;
using TorvaneMine.UI;
using static TorvaneMine.Services.ADMobInstance;

namespace TorvaneMine.Popups;

/// <summary>The widgets of the idle income popup, and the look of its ad button for a load state.</summary>
public sealed class IdleIncomeAdPopupView
{
    public required ZuLabel Title;
    public required ZuLabel CollectLabel;
    public List<SceneObject> IdleTweenList = [];
    public List<SceneObject> BoostTweenList = [];
    public required Vy2ButtonDirection AdButton;
    public List<SceneObject> LoadAdList = [];
    public List<SceneObject> ReadyAdList = [];

    /// <summary>The rows of the time away and of what the boosts add, each an amount beside its icon; written through them so each pair stays centred.</summary>
    public required CurrencyAmount SpanTimeRow;
    public required CurrencyAmount BoostIncomeRow;

    public void ApplayADMobInstanceLoadState(LoadState state) => WatchAdButton.Apply(state, AdButton, LoadAdList, ReadyAdList);

    public void SetSpanTime(string text) => SpanTimeRow.SetAmount(text);

    public void SetBoostIncome(string text) => BoostIncomeRow.SetAmount(text);
}
