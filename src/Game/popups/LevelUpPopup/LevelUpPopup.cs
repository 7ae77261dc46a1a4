using System.Numerics;
using Compound;
using Foundation;
using Table;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Services;
using TorvaneMine.Tables;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>
/// The level-up popup of one unit: its figures now and after the chosen step as stat rows, the way to the
/// next level milestone with its Doder Ozod reward, and the step selector with the cost. It levels the
/// unit up through the scene's action, on a tap or repeatedly while the button is held, and pages through
/// the area's units in a ring when dragged across. The three units' popups differ in their record, their
/// rows, their milestones and their neighbours.
/// </summary>
public abstract class LevelUpPopup<TRecord, TView> : ResourceConsumingPopup
    where TRecord : ManagedUnitData
    where TView : LevelUpPopupBigUpdateView
{
    /// <summary>A release pages only after a horizontal drag of more than this many screen pixels.</summary>
    public const float PageDragPixels = 50;

    public TView bigUpdateView = null!;
    public UIGrid levelUpStatSlotUIGrid = null!;
    public MultiLevelUpFrame multiLevelUpFrame = null!;

    /// <summary>Played after each level-up.</summary>
    public List<UITweener> levelUpTweenList = [];

    private SceneZeltoDynamicSlot<LevelUpStatSlotData, LevelUpStatSlot>.Grid? levelUpStatSlotGrid;
    private MultiLevelUpFrameData? multiLevelUpFrameData;
    private PlayerPrefsWrapInt? cursorHolder;

    /// <summary>The rows shown, in order.</summary>
    public LevelUpStatSlot[] StatRows => levelUpStatSlotGrid?.ToArray() ?? [];

    /// <summary>The step shown; ONE before the first drawing.</summary>
    public MultiLevelUpType LevelUpType => multiLevelUpFrameData?.LevelUpType ?? MultiLevelUpType.ONE;

    /// <summary>The unit's scene record.</summary>
    protected abstract TRecord Record { get; }

    /// <summary>The settings key of the step last chosen for this kind of unit.</summary>
    protected abstract string CursorKey { get; }

    /// <summary>The unit's level, 1 without a player record.</summary>
    protected abstract int UnitLevel { get; }

    /// <summary>The current milestone band of the unit; none past its last milestone.</summary>
    protected abstract BigUpdate? GetBigUpdate();

    /// <summary>The unit's milestones above <paramref name="prevLevel"/> up to <paramref name="currentLevel"/>.</summary>
    protected abstract List<BigUpdate> GetBigUpdateList(int prevLevel, int currentLevel);

    /// <summary>The rows for the figures now and after the step (both with the running skill, when one runs).</summary>
    protected abstract List<LevelUpStatSlotData> Rows(LevelUpStatSnapshot now, LevelUpStatSnapshot next);

    /// <summary>Hands the level-up to the scene.</summary>
    protected abstract void LevelUp(int count, Vector3 effectSourcePos);

    /// <summary>Draws the popup again for the unit as it now stands, with the same data and callbacks.</summary>
    protected abstract void Reinitialize();

    public abstract void OnNextPage();

    public abstract void OnPrevPage();

    /// <summary>The selector's step callback: keeps the step and draws the rows and the head for it.</summary>
    public void OnSetLevelUpType(MultiLevelUpType step)
    {
        // Redraws come with every change of the currency; the store is written only when the step changed.
        if (CursorHolder.Get(-1) != (int)step)
        {
            CursorHolder.Set((int)step);
        }
        if (multiLevelUpFrameData?.Find(step) is not { } choice)
        {
            return;
        }
        bigUpdateView.Apply(UnitLevel, GetBigUpdate(), GetBigUpdateList(UnitLevel, UnitLevel + choice.LevelUpCount), choice);
        OnBigUpdateApplied();
        var record = Record;
        LevelUpStatSnapshot now = record.Snapshot, next = choice.Snapshot ?? record.Snapshot;
        if (record.GetSkillActive() && record.MiddleManagerData is { } manager)
        {
            now = now.GetSkillSnapshot(manager.MiddleManager);
            next = next.GetSkillSnapshot(manager.MiddleManager);
        }
        levelUpStatSlotGrid!.ApplyList(Rows(now, next));
        levelUpStatSlotUIGrid.Reposition();
    }

    /// <summary>The selector's level-up callback; a repeat while held reports no shortage, the selector stops the hold.</summary>
    public void OnClickUpgrade(bool isContinueUpgrade)
    {
        // At the highest level there is nothing to buy: no sound, no request for zero levels.
        if (multiLevelUpFrameData?.Find(multiLevelUpFrameData.LevelUpType) is not { IsMaxLevel: false } choice)
        {
            return;
        }
        if (!choice.Upgradable)
        {
            if (!isContinueUpgrade)
            {
                SfxPlayer.Play(SfxType.NotEnough);
                ToastPopup.CreateNotEnoughResource();
            }
            return;
        }
        SfxPlayer.Play(SfxType.Confirm);
        LevelUp(choice.LevelUpCount, GetEffectSourcePos());
        Reinitialize();
        foreach (var tween in levelUpTweenList)
        {
            tween.SceneObject.SetActive(true);
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    /// <summary>Every choice is priced against the new amount, then the chosen step is drawn again (which may end a hold).</summary>
    public override void OnResourceUpdate(BigInteger amount)
    {
        if (multiLevelUpFrameData == null)
        {
            return;
        }
        foreach (var choice in multiLevelUpFrameData.LevelUpTypeDataList)
        {
            choice.Upgradable = choice.Cost <= amount;
        }
        multiLevelUpFrame.InvalidateData();
    }

    /// <summary>The release of a press on the popup's body: a drag to the left pages on, to the right back.</summary>
    public void OnRelease()
    {
        var drag = UICamera.TotalDragPixels.X;
        OnBodyReleased();
        if (drag < -PageDragPixels)
        {
            OnNextPage();
        }
        else if (drag > PageDragPixels)
        {
            OnPrevPage();
        }
    }

    /// <summary>Where the Doder Ozod coins of a milestone start from.</summary>
    public Vector3 GetEffectSourcePos() => bigUpdateView.BigUpdateCreditIcon.Transform.Position;

    /// <summary>Hands the selector a new data object for the kept step; the selector draws everything through the step callback.</summary>
    protected void InitializeFrame()
    {
        levelUpStatSlotGrid ??= new(CreateLevelUpStatSlot, DestroyLevelUpStatSlot);
        UiKit.ApplyIcon(multiLevelUpFrame.view.CostIcon, CurrencyResourceConfig.Load(Record.ResourceId));
        multiLevelUpFrameData = new MultiLevelUpFrameData
        {
            LevelUpType = KeptStep(),
            LevelUpTypeDataList = Record.MultiLevelUpProcessor.LevelUpTypeDataList,
            OnSetLevelUpType = OnSetLevelUpType,
            OnClickUpgrade = OnClickUpgrade,
        };
        multiLevelUpFrame.SetData(multiLevelUpFrameData);
    }

    /// <summary>After the head is drawn, for what only one unit's head has.</summary>
    protected virtual void OnBigUpdateApplied()
    {
    }

    protected virtual void OnBodyReleased()
    {
    }

    private PlayerPrefsWrapInt CursorHolder => cursorHolder ??= new PlayerPrefsWrapInt(CursorKey);

    // The popups store only the four steps; anything else read back is taken as ONE.
    private MultiLevelUpType KeptStep()
    {
        var kept = CursorHolder.Get((int)MultiLevelUpType.ONE);
        return Enum.IsDefined((MultiLevelUpType)kept) ? (MultiLevelUpType)kept : MultiLevelUpType.ONE;
    }

    private LevelUpStatSlot CreateLevelUpStatSlot(LevelUpStatSlotData data) =>
        SlotGrids.Make<LevelUpStatSlotData, LevelUpStatSlot>(levelUpStatSlotUIGrid, data);

    private static void DestroyLevelUpStatSlot(LevelUpStatSlot slot) => slot.SceneObject.Destroy();
}
