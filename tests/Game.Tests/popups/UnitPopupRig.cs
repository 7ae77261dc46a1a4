using System.Numerics;
using Compound;
using DefineStruct;
using Foundation;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.Game.Tests.ui;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Audio;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.Services;
using TorvaneMine.Tables;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.Popups;

/// <summary>
/// The units' manager and level-up popups over a real rules service and the headless host, with a
/// stand-in for the mine scene's handlers that does what the scene's do (levelling, skills, the
/// result refresh of the open popup) and records what reached it. Sounds are recorded by name.
/// </summary>
public sealed class UnitPopupRig : IDisposable
{
    private readonly List<(TunnelSlot Slot, TunnelSlotData Data)> tunnels = [];

    public UnitPopupRig()
    {
        Rules.Rules.Init();
        SfxPlayer.Create(Sounds, Enum.GetValues<SfxType>().Where(t => t < SfxType.End)
            .Select(t => new SfxClip { Type = t, Clip = Sounds.Load(t.ToString(), new PcmSound(8000, [0])) }));
    }

    public RulesHarness Rules { get; } = new();

    public PopupHarness Ui { get; } = new();

    public NullAudioBackend Sounds { get; } = new();

    public UserManager User => Rules.Rules;

    public MineAreaData Area => User.GetCurrentMineAreaData();

    public int ResourceId => Area.MineArea.ResourceId;

    /// <summary>The area currency held; setting it tells the units and the open popup, as the scene does of every change.</summary>
    public BigInteger Resource
    {
        get => User.GetResource(ResourceId);
        set
        {
            Rules.SetResource(ResourceId, value);
            TellResource(value);
        }
    }

    /// <summary>The sounds played so far, by name.</summary>
    public List<string> Played => [.. Sounds.Plays.Select(p => p.Name)];

    public string? Toast => ToastPopup.instance?.EnoughText?.Text;

    /// <summary>Every change report the scene's refresh was handed.</summary>
    public List<ApplyGameAssetResult> Reports { get; } = [];

    /// <summary>The open popup that the scene tells of currency changes.</summary>
    public ResourceConsumingPopup? ResourceConsumingPopup { get; private set; }

    public IReadOnlyList<(TunnelSlot Slot, TunnelSlotData Data)> Tunnels => tunnels;

    /// <summary>Opens the area's first tunnels at a level, paid from a fortune, and leaves a set amount held.</summary>
    public void OpenTunnels(int count, int level, BigInteger held)
    {
        tunnels.Clear();
        Resource = BigInteger.Pow(10, 200);
        foreach (var tunnel in Area.MineTunnelDataList.Take(count))
        {
            User.UpgradeMineTunnel(tunnel.MineTunnel, 1);
            if (level > 1)
            {
                User.UpgradeMineTunnel(tunnel.MineTunnel, level - 1);
            }
        }
        Rules.SetResource(ResourceId, held);
        foreach (var tunnel in Area.MineTunnelDataList.Where(t => !t.IsSealed()))
        {
            tunnels.Add(TunnelSlot(tunnel));
        }
    }

    /// <summary>Hires a manager of a kind at no cost, as many times as asked; the last hire.</summary>
    public MiddleManagerData Hire(Table.MineAreaUnitType kind, int times = 1)
    {
        var held = Resource;
        MiddleManagerData? last = null;
        for (var i = 0; i < times; i++)
        {
            Resource = BigInteger.Pow(10, 200);
            last = User.GachaMiddleManager(kind).Result;
        }
        Resource = held;
        return last!;
    }

    /// <summary>Shows a popup on the scene's track with the open and close callbacks the scene sets.</summary>
    public T Show<T>(T popup) where T : ResourceConsumingPopup
    {
        popup.SetCallback(() => ResourceConsumingPopup = popup, () => ResourceConsumingPopup = null);
        return Ui.Show(popup);
    }

    /// <summary>The scene's result refresh, as far as these popups see it: the currency reaches every unit's choices and the open popup.</summary>
    public void ApplyGameAssetResultProcess(ApplyGameAssetResult report)
    {
        Reports.Add(report);
        if (!report.ConditionTypeList.Contains(ConditionType.RESOURCE_AMOUNT))
        {
            return;
        }
        TellResource(Resource);
    }

    private void TellResource(BigInteger held)
    {
        tunnels.ForEach(t => t.Data.MultiLevelUpProcessor.UpdateUpgradableLevelUpTypeDataList(held));
        ResourceConsumingPopup?.OnResourceUpdate(held);
    }

    /// <summary>The scene's tunnel level-up action.</summary>
    public void OnUpgradeTunnelSlot(TunnelSlotData data, int count, Vector3 effectSourcePos)
    {
        var result = User.UpgradeMineTunnel(data.MineTunnelData.MineTunnel, count)!;
        data.UpdateCurrentSnapshot(UserManager.Now);
        data.MultiLevelUpProcessor.UpdateLevelUpTypeDataList();
        ApplyGameAssetResultProcess(result.ApplyGameAssetResult);
    }

    /// <summary>A level-up popup's input for a tunnel, with the scene's actions.</summary>
    public TunnelLevelUpPopupInitData LevelUpData(int index, List<string>? pages = null) => new()
    {
        TunnelSlotData = tunnels[index].Data,
        OnClickUpgrade = OnUpgradeTunnelSlot,
        OnElevatorPage = () => pages?.Add("elevator"),
        OnGroundPage = () => pages?.Add("ground"),
    };

    /// <summary>The manager popup's input for a tunnel, listed as the scene lists it.</summary>
    public TunnelManagerPopupData ManagerData(int index)
    {
        var (slot, data) = tunnels[index];
        var others = tunnels.Where(t => t.Data != data).Select(t => t.Data.MineTunnelData.UserMineTunnel!.UserMiddleManagerId).Where(id => id != 0).ToHashSet();
        return new TunnelManagerPopupData
        {
            MineTunnelData = data.MineTunnelData,
            MiddleManagerDataList = [.. Area.MiddleManagerDataList.Where(m => m.MiddleManager.Area == Table.MineAreaUnitType.Corridor && !others.Contains(m.UserMiddleManager.UserMiddleManagerId))],
            UserMineArea = Area.UserMineArea!,
            TunnelSlot = slot,
        };
    }

    /// <summary>The scene's refresh after a new assignment on a tunnel.</summary>
    public Action<ArrangedTunnelMiddleManagerResult> OnTunnelArranged(int index) => arranged =>
    {
        tunnels[index].Slot.OnChangeMiddleManager();
        ApplyGameAssetResultProcess(arranged.ApplyGameAssetResult);
    };

    /// <summary>The elevator's record as its frame makes it, without the frame's figures.</summary>
    public UDCenterFrameData Elevator()
    {
        var center = Area.UndergroundDeliveryCenterData!;
        var data = new UDCenterFrameData
        {
            UndergroundDeliveryCenterData = center,
            ResourceId = ResourceId,
            Snapshot = center.GetSnapshot(Math.Max(1, tunnels.Count)),
            MiddleManagerData = User.GetMiddleManagerData(center.UserUndergroundDeliveryCenter.UserMiddleManagerId),
        };
        data.InitializeLevelUp();
        data.MultiLevelUpProcessor.UpdateLevelUpTypeDataList();
        return data;
    }

    public GDCenterFrameData Ground()
    {
        var center = Area.GroundDeliveryCenterData!;
        var data = new GDCenterFrameData
        {
            GroundDeliveryCenterData = center,
            ResourceId = ResourceId,
            Snapshot = center.GetSnapshot(),
            MiddleManagerData = User.GetMiddleManagerData(center.UserGroundDeliveryCenter.UserMiddleManagerId),
        };
        data.InitializeLevelUp();
        data.MultiLevelUpProcessor.UpdateLevelUpTypeDataList();
        return data;
    }

    /// <summary>Presses on the popup's body below its middle, drags across by <paramref name="dx"/> canvas units and releases.</summary>
    public void Drag(float dx)
    {
        var input = Ui.Host.Input;
        input.Press(0, -100);
        Ui.Frames(1);
        input.MoveTo(dx / 2, -100);
        Ui.Frames(1);
        input.MoveTo(dx, -100);
        Ui.Frames(1);
        input.Release();
        Ui.Frames(1);
    }

    /// <summary>Makes a canvas unit one window pixel, so drags are measured in the units the test gives.</summary>
    public void PixelPerUnit()
    {
        Ui.Host.Window.Width = 720;
        Ui.Host.Window.Height = 1280;
    }

    public void Dispose()
    {
        Ui.Dispose();
        Rules.Dispose();
    }

    // The tunnel's slot, made and initialised as the scene does, off screen; its neighbours are the built tunnels around it.
    private (TunnelSlot, TunnelSlotData) TunnelSlot(MineTunnelData tunnel)
    {
        var data = new TunnelSlotData
        {
            MineTunnelData = tunnel,
            MiddleManagerData = User.GetMiddleManagerData(tunnel.UserMineTunnel?.UserMiddleManagerId ?? 0),
            ResourceId = ResourceId,
            Snapshot = tunnel.GetSnapshot(),
            MineAreaResourceConfig = MineAreaResourceConfig.Load(Area.MineArea.MineAreaId),
            CurrencyResourceData = CurrencyResourceConfig.Load(ResourceId),
            OnClickUserSkill = OnClickTunnelSlotUserSkill,
            ApplyGameAssetResultProcess = ApplyGameAssetResultProcess,
            GetNextSlot = record => Neighbour(record, 1),
            GetPrevSlot = record => Neighbour(record, -1),
        };
        var slot = GenericPrefab.Instantiate<TunnelSlot>()!;
        slot.SceneObject.SetActive(false);
        slot.Initialize(data, UserManager.Now);
        return (slot, data);
    }

    private TunnelSlot? Neighbour(TunnelSlotData record, int step)
    {
        var at = tunnels.FindIndex(t => t.Data == record) + step;
        return at >= 0 && at < tunnels.Count ? tunnels[at].Slot : null;
    }

    // The scene's skill handler of a tunnel.
    private void OnClickTunnelSlotUserSkill(TunnelSlot slot, TunnelSlotData data)
    {
        var now = UserManager.Now;
        User.UseMiddleManagerSkill(data.MiddleManagerData!.UserMiddleManager.UserMiddleManagerId, now);
        data.UpdateCurrentSnapshot(now);
        data.MultiLevelUpProcessor.ClearCashe();
        data.MultiLevelUpProcessor.UpdateLevelUpTypeDataList();
        slot.UpdateTickOnActiveSlotState(now);
        slot.InvalidateData();
    }
}
