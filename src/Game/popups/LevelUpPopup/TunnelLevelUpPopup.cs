using System.Globalization;
using System.Numerics;
using Compound;
using Foundation;
using Table;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Services;

namespace TorvaneMine.Popups;

/// <summary>The level-up popup of a mine tunnel; paging between tunnels keeps the popup and shows the other tunnel.</summary>
[PrefabPath(TemplatePath)]
public sealed class TunnelLevelUpPopup : LevelUpPopup<TunnelSlotData, TunnelLevelUpPopupBigUpdateView>
{
    public const string TemplatePath = "Prefab/MineScene/TunnelLevelUpPopup";
    public const string CursorHolderKey = "TunnelLevelUpPopup.cursorHolder";

    /// <summary>The popup's title.</summary>
    public TunnelLevelUpPopupView view = new();

    /// <summary>Played when the popup pages to another tunnel.</summary>
    public List<UITweener> OpenTweenList = [];

    private TunnelLevelUpPopupInitData initData = null!;

    protected override TunnelSlotData Record => initData.TunnelSlotData;

    protected override string CursorKey => CursorHolderKey;

    protected override int UnitLevel => Record.MineTunnelData.UserMineTunnel?.Level ?? 1;

    /// <summary>Made from its template and drawn; the caller sets its open and close callbacks and shows it.</summary>
    public static TunnelLevelUpPopup Create(TunnelLevelUpPopupInitData initData)
    {
        var popup = CreatePopup<TunnelLevelUpPopup>();
        popup.Initialize(initData);
        return popup;
    }

    public void Initialize(TunnelLevelUpPopupInitData data)
    {
        initData = data;
        view.Title.Text = string.Format(CultureInfo.InvariantCulture, "Mine Shaft [f0ff00]{0}", data.TunnelSlotData.Tier);
        InitializeFrame();
    }

    /// <summary>Shows another tunnel in this popup.</summary>
    public void OnUpdateTunnelPage(TunnelSlotData record)
    {
        initData.TunnelSlotData = record;
        Initialize(initData);
        multiLevelUpFrame.InvalidateData();
    }

    /// <summary>The next tunnel down, or past the deepest built one the ground center's popup.</summary>
    public override void OnNextPage() => Page(Record.GetNextSlot?.Invoke(Record), initData.OnGroundPage);

    /// <summary>The tunnel above, or past the first one the elevator's popup.</summary>
    public override void OnPrevPage() => Page(Record.GetPrevSlot?.Invoke(Record), initData.OnElevatorPage);

    protected override BigUpdate? GetBigUpdate() => Record.MineTunnelData.GetBigUpdate();

    protected override List<BigUpdate> GetBigUpdateList(int prevLevel, int currentLevel) => TableManager.Inst.GetMineTunnelBigUpdateList(prevLevel, currentLevel);

    protected override void OnBigUpdateApplied() => bigUpdateView.ApplyHint(Record.MineTunnelData.UserMineTunnel);

    protected override List<LevelUpStatSlotData> Rows(LevelUpStatSnapshot now, LevelUpStatSnapshot next)
    {
        var record = Record;
        return
        [
            LevelUpStatRows.Income("icon_ExtractionUI", "Total Extraction", now, next, record.GetIncomeSkillActive()),
            LevelUpStatRows.Workers("icon_UnitUI", "Worker Count", now, next),
            LevelUpStatRows.Speed("icon_MovingSpeedUI", "Movement Speed", now, next, "0", record.IsSkillRunning(SkillId.CorridorMoveSpeed)),
            LevelUpStatRows.WorkRate("icon_MiningSpeedUI", "Mining Speed", now, next, record.IsSkillRunning(SkillId.CorridorMineSpeed)),
            LevelUpStatRows.Capacity("icon_CapacityUI", "Capacity", now, next, false),
        ];
    }

    protected override void LevelUp(int count, Vector3 effectSourcePos) => initData.OnClickUpgrade?.Invoke(initData.TunnelSlotData, count, effectSourcePos);

    protected override void Reinitialize() => Initialize(initData);

    private void Page(TunnelSlot? neighbour, Action? otherPopup)
    {
        SfxPlayer.Play(SfxType.Wind);
        if (neighbour?.GetData() is { } record)
        {
            foreach (var tween in OpenTweenList)
            {
                tween.ResetToBeginning();
                tween.PlayForward();
            }
            OnUpdateTunnelPage(record);
            return;
        }
        otherPopup?.Invoke();
        Close();
    }
}
