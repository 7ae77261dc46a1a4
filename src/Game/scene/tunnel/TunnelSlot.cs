using System.Numerics;
using Foundation;
using Table;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>
/// One row of the tunnel column: an opened tunnel with its miners, storage box, level and manager, or a
/// sealed one with its price. It runs the skill timer and the Doder Ozod price once a second, hides
/// itself off screen, and hands its buttons to the scene's handlers through its record.
/// </summary>
[PrefabPath(TemplatePath)]
public class TunnelSlot : SceneZeltoDynamicSlot<TunnelSlotData, TunnelSlot>, ITunnelStorageSlot
{
    public const string TemplatePath = "Prefab/MineScene/TunnelSlot";
    public const int MaxLevel = 800;

    public TunnelSlotActiveView tunnelSlotActiveView = null!;
    public TunnelSlotSealedView tunnelSlotSealedView = null!;
    public MineTunnelSimulationProcessorTransform simulationProcessorView = null!;
    public Transform? MiddleManagerRoot;
    /// <summary>Its corners decide whether the tunnel is on screen.</summary>
    public UIWidget? CullingWidget;
    /// <summary>Hidden while the tunnel is off screen.</summary>
    public SceneObject? CullingRoot;
    public TunnelBox? TunnelBox;
    /// <summary>Moved for the parallax.</summary>
    public Transform? offsetYTarget;
    public Vector3 offset = Vector3.Zero;

    private TunnelSlotData Record => GetData() ?? throw new InvalidOperationException("The tunnel slot has no record yet.");

    public void Initialize(TunnelSlotData data, DateTime now)
    {
        SceneObject.Name = data.MineTunnelData.MineTunnel.MineTunnelId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        data.MiddleManagerWorkerHolder.Initialize(CreateManagerWorker, ManagerFigures.Destroy);
        data.SimulationProcessor.Initialize(new MineTunnelSimulationProcessorData
        {
            MineTunnelSnapshot = data.ActiveSnapshot,
            MineTunnelData = data.MineTunnelData,
            Transfrom = simulationProcessorView,
            OnChangeStorage = OnChangeStorage,
            OnFinishReadyState = data.MiddleManagerWorkerHolder.RaiseOrderFlag,
            ApplyGameAssetResultProcess = data.ApplyGameAssetResultProcess,
        });
        data.InitializeLevelUp();
        SetData(data);
        data.InitSkillState(now);
        data.MultiLevelUpProcessor.UpdateLevelUpTypeDataList();
        tunnelSlotActiveView.MiddleManagerView.Apply(data);
        tunnelSlotActiveView.ApplyArt(data.Tier, data.MineAreaResourceConfig);
        TunnelBox?.Init();
    }

    /// <summary>The once-a-second tick; true when the skill state changed (the scene recomputes income).</summary>
    public bool UpdateTick(BigInteger currentCredit, DateTime nowSecond)
    {
        var data = Record;
        if (!data.IsSealed || !data.IsPurchasable())
        {
            return UpdateTickOnActiveSlotState(nowSecond);
        }
        UpdateCreditCost(data);
        data.IsPurchasableByCredit = data.MineTunnelCreditCost != null && data.MineTunnelCreditCost.Cost <= currentCredit;
        tunnelSlotSealedView.ApplyCredit(data.MineTunnelCreditCost, data.IsPurchasableByCredit, data.UnlockedPurchasableByCredit);
        return false;
    }

    public bool UpdateTickOnActiveSlotState(DateTime nowSecond) =>
        UnitSkillTick.Run(Record, tunnelSlotActiveView.MiddleManagerView, nowSecond, InvalidateData);

    /// <summary>After a manager was assigned or removed.</summary>
    public void OnChangeMiddleManager()
    {
        var data = Record;
        int id = data.MineTunnelData.UserMineTunnel?.UserMiddleManagerId ?? 0;
        data.MiddleManagerData = UserManager.Inst.GetMiddleManagerData(id);
        var now = UserManager.Now;
        data.InitSkillState(now);
        data.UpdateCurrentSnapshot(now);
        UpdateTickOnActiveSlotState(now);
        InvalidateData();
        tunnelSlotActiveView.MiddleManagerView.Apply(data);
    }

    /// <summary>Only the deepest affordable tunnel carries the bottleneck arrow, and only while the tunnels limit income.</summary>
    public void OnChangeBottleneck(MineAreaUnitType kind)
    {
        var data = Record;
        LevelUpArrows.MarkBottleneck(tunnelSlotActiveView.LevelUpAlarm, kind == MineAreaUnitType.Corridor && data.Tier == data.UpgradableMaxTier);
    }

    public void UpdateLevelUpAlarm() =>
        LevelUpArrows.Show(tunnelSlotActiveView.LevelUpAlarm, Record.MultiLevelUpProcessor.GetLevelUpAlarmCount());

    /// <summary>Shows the tunnel only while it is on screen; one coming into view is redrawn.</summary>
    public void Culling(UIPanel panel)
    {
        if (CullingWidget == null || CullingRoot == null)
        {
            return;
        }
        bool visible = SceneCulling.IsVisible(panel, CullingWidget);
        if (CullingRoot.ActiveSelf == visible)
        {
            return;
        }
        CullingRoot.SetActive(visible);
        if (visible)
        {
            InvalidateData();
            Record.MiddleManagerWorkerHolder.Invalidate();
        }
    }

    public void OnLoadStart() => TunnelBox?.LoadStart();

    public void OnLoadFinish() => TunnelBox?.LoadFinish();

    public void OnChangeStorage()
    {
        if (GetData()?.MineTunnelData.UserMineTunnel is { } row)
        {
            tunnelSlotActiveView.ApplyStorage(row.Storage);
        }
    }

    public void OnClickPurchaseTunnel() => Run(Record.OnClickPurchaseTunnel);

    public void OnClickLevelInfo() => Run(Record.OnClickLevelInfo);

    public void OnClickManagerInfo() => Run(Record.OnClickTunnelSlotManagerInfo);

    public void OnClickPurchaseTunnelByCredit() => Run(Record.OnClickPurchaseTunnelByCredit);

    public void OnClickUseSkill()
    {
        if (Record.MiddleManagerData != null)
        {
            Run(Record.OnClickUserSkill);
        }
    }

    /// <summary>The tap on an unmanaged tunnel: its miners make one trip.</summary>
    public void OnClickStartSimulation() => Record.SimulationProcessor.StartSimulationOnce();

    protected override void OnSetData(TunnelSlotData data)
    {
        if (!data.IsSealed)
        {
            var simulation = data.SimulationProcessor;
            simulation.SyncTransfrom();
            tunnelSlotActiveView.PlaceFace(simulationProcessorView.WorkerMiningTr.LocalPosition.X);
            simulation.SyncSharedMineWorkerStateList();
            simulation.SyncMineWorkerDataList();
        }
        data.MiddleManagerWorkerHolder.ApplyMiddleManagerData(data.MiddleManagerData, UserManager.Now);
        data.MultiLevelUpProcessor.UpdateLevelUpTypeDataList();
        tunnelSlotActiveView.Apply(data);
        tunnelSlotActiveView.MiddleManagerView.Apply(data);
        tunnelSlotSealedView.Apply(data);
        UpdateLevelUpAlarm();
    }

    protected override void LateUpdate()
    {
        if (GetData() != null && offsetYTarget != null)
        {
            offset.Y = MineGeometry.Parallax(MineGeometry.TunnelParallax, Transform.Position.Y);
            offsetYTarget.LocalPosition = new Vector3(0f, offset.Y, 0f);
        }
    }

    // The Doder Ozod price follows the group income; the table is searched again only when the seconds leave the row.
    private static void UpdateCreditCost(TunnelSlotData data)
    {
        var income = data.GetMineAreaGroupIncome?.Invoke() ?? BigInteger.Zero;
        if (income == data.MineAreaGroupIncome)
        {
            return;
        }
        data.MineAreaGroupIncome = income;
        if (income.IsZero)
        {
            data.MineTunnelCreditCost = null;
            return;
        }
        int limit = TableManager.MaxMineTunnelOpenSecondsByCredit;
        var quotient = data.MineTunnelData.GetUpgradeCost(0) / income;
        int seconds = quotient > limit ? limit + 1 : (int)quotient;
        // The price table runs on far past the limit, so a price already shown must not follow the seconds past it either.
        if (seconds >= limit)
        {
            data.MineTunnelCreditCost = null;
        }
        else if (data.MineTunnelCreditCost == null || !data.MineTunnelCreditCost.CheckInboundSecond(seconds))
        {
            data.MineTunnelCreditCost = TableManager.Inst.GetMineTunnelCreditCost(seconds);
        }
    }

    private MiddleManagerWorker CreateManagerWorker(SkillId skillId, int rarity) =>
        ManagerFigures.Create(MiddleManagerRoot ?? Transform, skillId, rarity);

    private void Run(Action<TunnelSlot, TunnelSlotData>? action) => action?.Invoke(this, Record);
}
