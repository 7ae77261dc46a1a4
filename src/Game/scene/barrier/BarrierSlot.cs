using System.Numerics;
using Foundation;
using Table;
using TorvaneMine.Services;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>
/// A barrier across the column below a tier: a rock wall showing what can be done with it now (start
/// its timer, shorten it with an ad or Doder Ozod, take it once the time is up). It runs its timer once
/// a second, follows the rewarded ad's loading, and hands its buttons to the scene through its record.
/// </summary>
[PrefabPath(TemplatePath)]
public class BarrierSlot : SceneZeltoDynamicSlot<BarrierSlotData, BarrierSlot>
{
    public const string TemplatePath = "Prefab/MineScene/BarrierSlot";

    public BarrierSlotPurchasableView purchasableView = null!;
    public BarrierSlotProcessingView progressingView = null!;
    public BarrierSlotReadyView readyView = null!;
    public BarrierSlotBGView bgView = null!;

    /// <summary>The area currency's icon beside the cost.</summary>
    public TorvaneMine.Platform.Widgets.UISprite? currencyIcon;

    private ADMobInstance? ads;

    /// <summary>The once-a-second tick with the Doder Ozod held; always false (a barrier changes no income).</summary>
    public bool UpdateTick(BigInteger currentCredit, DateTime nowSecond)
    {
        var data = GetData();
        var timer = data?.MineBarrierData.UserMineBarrierTimer;
        if (data == null || data.State != BarrierSlotState.PROCESSING || timer == null)
        {
            return false;
        }
        if (nowSecond >= timer.UnlockTime)
        {
            data.State = BarrierSlotState.READY;
            InvalidateData();
            return false;
        }
        int left = (int)(timer.UnlockTime - nowSecond).TotalSeconds;
        if (data.BarrierCreditCost == null || left < data.BarrierCreditCost.Seconds)
        {
            data.BarrierCreditCost = TableManager.Inst.GetBarrierCreditCost(left);
        }
        data.IsUnlockableByCredit = data.BarrierCreditCost != null && currentCredit >= data.BarrierCreditCost.Cost;
        data.SetDisplayTimeWithProcessRatio(left);
        int cooling = nowSecond < timer.AdCoolTime2 ? (int)(timer.AdCoolTime2 - nowSecond).TotalSeconds : 0;
        data.SetDisplayCooltime(cooling);
        progressingView.Apply(data);
        return false;
    }

    /// <summary>The Doder Ozod held changed.</summary>
    public bool OnUpdateCredit(BigInteger creditAmount, DateTime now) => UpdateTick(creditAmount, now);

    /// <summary>The area currency held changed.</summary>
    public void OnUpdateResource(BigInteger amount)
    {
        GetData()?.UpdatePurchasableCost(amount);
        InvalidateData();
    }

    public void OnClickSetUnlockTime() => Run(GetData()?.OnClickSetUnlockTime);

    public void OnClickShowAD() => Run(GetData()?.OnClickShowAD);

    public void OnClickUnlock() => Run(GetData()?.OnClickUnlock);

    /// <summary>The finish for Doder Ozod; without a price row there is nothing to pay, so nothing happens.</summary>
    public void OnClickUnlockByCredit()
    {
        if (GetData() is { BarrierCreditCost: not null } data)
        {
            data.OnClickUnlockByCredit?.Invoke(this, data);
        }
    }

    public void OnStartLoading(ADMobInstance.LoadState state) => progressingView.ApplyLoadState(state);

    public void OnFinishLoading(ADMobInstance.LoadState state) => progressingView.ApplyLoadState(state);

    protected override void OnSetData(BarrierSlotData data)
    {
        bgView.Apply(data.MineAreaResourceConfig);
        UiKit.ApplyIcon(currencyIcon, data.CurrencyResourceData);
        bool shown = data.State != BarrierSlotState.UNLOCKED;
        if (SceneObject.ActiveSelf != shown)
        {
            SceneObject.SetActive(shown);
        }
        if (!shown)
        {
            return;
        }
        if (data.State == BarrierSlotState.PURCHASABLE)
        {
            data.BarrierCreditCost ??= TableManager.Inst.GetBarrierCreditCost(data.MineBarrier.Cooltime);
            data.SetDisplayTime(data.MineBarrier.Cooltime);
        }
        purchasableView.Apply(data);
        progressingView.Apply(data);
        readyView.Apply(data);
        progressingView.ApplyLoadState((ads ?? ADMobInstance.Instance).loadState);
    }

    // The ad events are followed from the first activation to the slot's end.
    protected override void Start()
    {
        ads = ADMobInstance.Instance;
        ads.OnStartLoading += OnStartLoading;
        ads.OnFinishLoading += OnFinishLoading;
        progressingView.ApplyLoadState(ads.loadState);
    }

    protected override void OnDestroy()
    {
        if (ads != null)
        {
            ads.OnStartLoading -= OnStartLoading;
            ads.OnFinishLoading -= OnFinishLoading;
        }
    }

    private void Run(Action<BarrierSlot, BarrierSlotData>? action)
    {
        if (action != null && GetData() is { } data)
        {
            action(this, data);
        }
    }
}
