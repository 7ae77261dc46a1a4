/*
 * Shows one popup in a chosen state over a demo mine, for the manager popups and the level-up
 * popups of the tunnel, elevator and ground. Each case starts the mine, then changes player state
 * through UserManager.Inst or a stored step, and creates its popup last from that state. The
 * manager cases list their candidates through Managers. The tunnel popups take their data from, or
 * act through, a real but inactive slot, while the elevator and ground level-up popups get a
 * hand-filled frame record. The finished popup goes to the caller's track.
 */
using Compound;
using DefineStruct;
using Foundation;
using Table;
using TorvaneMine.MineScene;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.Tables;
using TorvaneMine.UI;

namespace TorvaneMine.Tools.PopupScreen;

/// <summary>The modes of the units' manager and level-up popups, over a mine well into play.</summary>
internal static class UnitPopupModes
{
    /// <summary>
    /// Each name needs a case of the same spelling in Show, because the switch is the only place
    /// that gives a name its meaning.
    /// </summary>
    public static readonly string[] Modes =
    [
        "manager-tunnel", "manager-tunnel-empty", "manager-elevator-tabs", "manager-ground",
        "levelup-tunnel", "levelup-tunnel-first", "levelup-tunnel-max", "levelup-tunnel-huge", "levelup-elevator", "levelup-ground", "levelup-ground-top",
    ];

    /// <summary>
    /// The switch has no default, so an unknown mode starts no mine and leaves the track untouched,
    /// without an error.
    /// </summary>
    public static void Show(string mode, PopupTrack track)
    {
        switch (mode)
        {
            case "manager-tunnel":
                var area = DemoMine.Start(4, 120);
                // Hiring comes before TunnelManagers because that call copies the matching
                // managers into a new list; a later hire would not be in the popup's list.
                Hire(MineAreaUnitType.Corridor, 5);
                track.Show(TunnelManagers(area, 0));
                break;
            case "manager-tunnel-empty":
                var bare = DemoMine.Start(3, 40);
                Broke(bare);
                // Index 2 is the third tunnel, so the mine must have at least three entries in its
                // tunnel list.
                track.Show(TunnelManagers(bare, 2));
                break;
            case "manager-elevator-tabs":
                var tabbed = DemoMine.Start(3, 60);
                // Hire is told only the kind, not the area, so it must follow Start and acts on
                // whatever player UserManager.Inst holds by then.
                Hire(MineAreaUnitType.Elevator, 12);
                // The empty set excludes nobody, so a manager already running the elevator stays
                // in the list. The skill click is bound to a handler that does nothing.
                track.Show(UDCenterManagerPopup.Create(new UDCenterManagerPopupData
                {
                    UDCenterData = tabbed.UndergroundDeliveryCenterData!,
                    MiddleManagerDataList = Managers(tabbed, MineAreaUnitType.Elevator, []),
                    UserMineArea = tabbed.UserMineArea!,
                    OnClickUDCenterSkill = () => { },
                }, null, null));
                break;
            case "manager-ground":
                var ground = DemoMine.Start(3, 60);
                Hire(MineAreaUnitType.Ground, 3);
                track.Show(GDCenterManagerPopup.Create(new GDCenterManagerPopupData
                {
                    GDCenterData = ground.GroundDeliveryCenterData!,
                    MiddleManagerDataList = Managers(ground, MineAreaUnitType.Ground, []),
                    UserMineArea = ground.UserMineArea!,
                    OnClickGDCenterSkill = () => { },
                }, null, null));
                break;
            case "levelup-tunnel":
                var mid = DemoMine.Start(4, 120);
                // The step is written under the popup's own key before the popup is created, so it
                // is in place for the first read.
                Step(TunnelLevelUpPopup.CursorHolderKey, MultiLevelUpType.TEN);
                track.Show(TunnelLevelUp(mid, 0));
                break;
            case "levelup-tunnel-first":
                var fresh = DemoMine.Start(1, 2);
                Broke(fresh);
                Step(TunnelLevelUpPopup.CursorHolderKey, MultiLevelUpType.FIFTY);
                track.Show(TunnelLevelUp(fresh, 0));
                break;
            case "levelup-tunnel-max":
                // Unlike the other level-up cases, this one writes no step before it creates the
                // popup.
                var top = DemoMine.Start(2, 800);
                track.Show(TunnelLevelUp(top, 0));
                break;
            case "levelup-tunnel-huge":
                var rich = DemoMine.Start(3, 2);
                Step(TunnelLevelUpPopup.CursorHolderKey, MultiLevelUpType.MAX);
                track.Show(TunnelLevelUp(rich, 2));
                break;
            case "levelup-elevator":
                var elevator = DemoMine.Start(5, 100);
                Step(UDCenterLevelUpPopup.CursorHolderKey, MultiLevelUpType.FIFTY);
                track.Show(UDCenterLevelUpPopup.Create(Elevator(elevator), null, null, null, null));
                break;
            case "levelup-ground":
            case "levelup-ground-top":
                // Both ground modes share this code and differ only in the second argument: 100
                // for levelup-ground and 800 for levelup-ground-top.
                var warehouse = DemoMine.Start(5, mode == "levelup-ground" ? 100 : 800);
                Step(GDCenterLevelUpPopup.CursorHolderKey, MultiLevelUpType.MAX);
                track.Show(GDCenterLevelUpPopup.Create(Ground(warehouse), null, null, null, null));
                break;
        }
    }

    /// <summary>
    /// The enum is stored as its integer, so the stored number follows the values declared in
    /// MultiLevelUpType.
    /// </summary>
    private static void Step(string key, MultiLevelUpType step) => new PlayerPrefsWrapInt(key).Set((int)step);

    /// <summary>
    /// The popup's data is read back from an initialised slot instead of being built here, so it
    /// has the same form as the data of a slot in the mine. The index must lie within the area's
    /// tunnel list.
    /// </summary>
    private static TunnelLevelUpPopup TunnelLevelUp(MineAreaData area, int index) =>
        TunnelLevelUpPopup.Create(new TunnelLevelUpPopupInitData { TunnelSlotData = HiddenSlot(area, area.MineTunnelDataList[index]).GetData()! });

    // The records the frames make, without the frames' figures.
    private static UDCenterFrameData Elevator(MineAreaData area)
    {
        var center = area.UndergroundDeliveryCenterData!;
        // The elevator's snapshot depends on how many tunnels are open: with five tunnels, one of
        // them sealed, GetSnapshot receives 4.
        var data = new UDCenterFrameData
        {
            UndergroundDeliveryCenterData = center,
            ResourceId = area.MineArea.ResourceId,
            Snapshot = center.GetSnapshot(area.MineTunnelDataList.Count(t => !t.IsSealed())),
            MiddleManagerData = UserManager.Inst.GetMiddleManagerData(center.UserUndergroundDeliveryCenter.UserMiddleManagerId),
        };
        // Level-up is initialised once the record's fields are set, and the processor is refreshed
        // after that. Keep the order, as each call builds on the state before it.
        data.InitializeLevelUp();
        data.MultiLevelUpProcessor.UpdateLevelUpTypeDataList();
        return data;
    }

    /// <summary>
    /// Follows the same steps as Elevator, but the ground's snapshot takes no tunnel count.
    /// </summary>
    private static GDCenterFrameData Ground(MineAreaData area)
    {
        var center = area.GroundDeliveryCenterData!;
        var data = new GDCenterFrameData
        {
            GroundDeliveryCenterData = center,
            ResourceId = area.MineArea.ResourceId,
            Snapshot = center.GetSnapshot(),
            MiddleManagerData = UserManager.Inst.GetMiddleManagerData(center.UserGroundDeliveryCenter.UserMiddleManagerId),
        };
        data.InitializeLevelUp();
        data.MultiLevelUpProcessor.UpdateLevelUpTypeDataList();
        return data;
    }

    private static TunnelManagerPopup TunnelManagers(MineAreaData area, int index)
    {
        var tunnel = area.MineTunnelDataList[index];
        // Collects the managers of the other tunnels, skipping tunnels without a player record. If
        // tunnels 1 to 3 hold managers 11, 12 and 13 and the popup is for tunnel 1, the set is
        // {12, 13}, so manager 11 stays in its own tunnel's list.
        var others = area.MineTunnelDataList.Where(t => t != tunnel && t.UserMineTunnel != null).Select(t => t.UserMineTunnel!.UserMiddleManagerId).ToHashSet();
        return TunnelManagerPopup.Create(new TunnelManagerPopupData
        {
            MineTunnelData = tunnel,
            MiddleManagerDataList = Managers(area, MineAreaUnitType.Corridor, others),
            UserMineArea = area.UserMineArea!,
            TunnelSlot = HiddenSlot(area, tunnel),
        }, null, null);
    }

    // As the scene lists them: the area's managers of the kind that no other unit holds.
    private static List<MiddleManagerData> Managers(MineAreaData area, MineAreaUnitType kind, HashSet<int> heldElsewhere) =>
        [.. area.MiddleManagerDataList.Where(m => m.MiddleManager.Area == kind && !heldElsewhere.Contains(m.UserMiddleManager.UserMiddleManagerId))];

    /// <summary>
    /// Draws one manager per pass, so count is the number of draws; zero draws none.
    /// </summary>
    private static void Hire(MineAreaUnitType kind, int count)
    {
        for (var i = 0; i < count; i++)
        {
            UserManager.Inst.GachaMiddleManager(kind);
        }
    }

    // Holding less than the next hire's price.
    private static void Broke(MineAreaData area)
    {
        var rules = UserManager.Inst;
        var id = area.MineArea.ResourceId;
        // The asset is added to the balance, so the value is the difference to 150. A balance of
        // 1000 gives -850 and a balance of 40 gives +110; both end at 150.
        rules.ApplyGameAsset(new GameAsset { AssetType = AssetType.ADD_RESOURCE, Key = id, Value = -rules.GetResource(id) + 150 });
    }

    // The tunnel's slot, off screen: the popup reaches the tunnel's skill through it.
    private static TunnelSlot HiddenSlot(MineAreaData area, MineTunnelData tunnel)
    {
        // A tunnel without a player record has no manager id, so the lookup falls back to id 0
        // instead of failing on null.
        var data = new TunnelSlotData
        {
            MineTunnelData = tunnel,
            MiddleManagerData = UserManager.Inst.GetMiddleManagerData(tunnel.UserMineTunnel?.UserMiddleManagerId ?? 0),
            ResourceId = area.MineArea.ResourceId,
            Snapshot = tunnel.GetSnapshot(),
            MineAreaResourceConfig = MineAreaResourceConfig.Load(area.MineArea.MineAreaId),
            CurrencyResourceData = CurrencyResourceConfig.Load(area.MineArea.ResourceId),
        };
        var slot = GenericPrefab.Instantiate<TunnelSlot>()!;
        // Deactivated before Initialize, so the slot is already hidden when its data fills it.
        slot.SceneObject.SetActive(false);
        slot.Initialize(data, UserManager.Now);
        return slot;
    }
}
