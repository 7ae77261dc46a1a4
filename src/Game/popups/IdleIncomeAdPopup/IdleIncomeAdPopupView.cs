using TorvaneMine.Platform.Engine;
using TorvaneMine.UI;
using static TorvaneMine.Services.ADMobInstance;

namespace TorvaneMine.Popups;

/// <summary>The widgets of the idle income popup, and the look of its ad button for a load state.</summary>
public sealed class IdleIncomeAdPopupView : Component
{
    public ZuLabel? Title;
    public ZuLabel? CollectLabel;
    public ZuLabel? SpanTimeLabel;
    public List<SceneObject> IdleTweenList = [];
    public List<SceneObject> BoostTweenList = [];
    public ZuLabel? BoostIncome;
    public Vy2ButtonDirection? AdButton;
    public List<SceneObject> LoadAdList = [];
    public List<SceneObject> ReadyAdList = [];

    /// <summary>The rows holding <see cref="SpanTimeLabel"/> and <see cref="BoostIncome"/> beside their icons; written through them so each pair stays centred.</summary>
    public CurrencyAmount? SpanTimeRow;
    public CurrencyAmount? BoostIncomeRow;

    public void ApplayADMobInstanceLoadState(LoadState state) => WatchAdButton.Apply(state, AdButton, LoadAdList, ReadyAdList);

    public void SetSpanTime(string text) => SpanTimeRow?.SetAmount(text);

    public void SetBoostIncome(string text) => BoostIncomeRow?.SetAmount(text);
}
