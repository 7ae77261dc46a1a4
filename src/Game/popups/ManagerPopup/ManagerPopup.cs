using System.Numerics;
using Compound;
using DefineStruct;
using Foundation;
using Table;
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Services;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>
/// The manager popup of one unit: its assigned manager on a card of its own, the area's other managers
/// of the unit's kind as a list of cards (split into skill tabs once the player has hired many), and the
/// price of the next hire. The player hires at random, assigns a listed manager (the assigned one goes
/// back to the list), takes the assigned one off, sells a listed one and starts the assigned one's skill.
/// The three units' popups differ only in what their subclasses say: the unit kind, where the assigned
/// manager is read from, the assign operation and the skill handler.
/// </summary>
public abstract class ManagerPopup<TData, TUnit, TResult> : ResourceConsumingPopup
    where TData : ManagerPopupData
    where TUnit : class
    where TResult : UpgradeSingleResult<TUnit>
{
    public const string AtWorkNotice = "A manager at work cannot be sold";

    private const int VibrateMilliseconds = 20;

    public ManagerPopupView view = null!;
    public ArrangeManagerSlot arrangedManagerSlot = null!;
    public SceneObject NonCategoryGridRoot = null!;
    public SceneObject UseCategoryGridRoot = null!;
    public SceneObject TabUI = null!;

    private UITabList tabList = null!;
    private UIGrid managerUIGrid = null!;
    private SceneZeltoDynamicSlot<ArrangeManagerSlotData, ArrangeManagerSlot>.Grid? managerGrid;
    private Action<ApplyGameAssetResult>? onChangedResourceAmount;
    private Action<TResult>? onClickArrange;
    private ArrangeManagerSlotData? arrangeManagerSlotData;
    private readonly List<ArrangeManagerSlotData> arrangeManagerSlotDataList = [];
    private bool IsBeforeTab;
    private FocusManager? focusManager;
    private bool isRepositionFinish;

    protected ManagerPopup()
    {
        // The tab bar names the chosen tab's object.
        RegisterAction(nameof(OnClickSkillCategory), name => OnClickSkillCategory(name));
    }

    /// <summary>The assigned manager's id; 0 for none.</summary>
    public abstract int arrangedUserManagerId { get; }

    /// <summary>The listed cards, in no particular order.</summary>
    public IReadOnlyList<ArrangeManagerSlotData> ListedManagers => arrangeManagerSlotDataList;

    /// <summary>The cards shown in the list, in list order.</summary>
    public ArrangeManagerSlot[] ShownCards => managerGrid?.ToArray() ?? [];

    protected TData popupData { get; private set; } = null!;

    protected abstract MineAreaUnitType UnitKind { get; }

    /// <summary>The area's hires of the unit's kind so far, which set the next price.</summary>
    protected abstract int HiresMade { get; }

    /// <summary>Whether the list goes back to its start at opening and before a tab is refilled.</summary>
    protected virtual bool ResetsListOnTab => false;

    public void Initialize(TData data, Action<ApplyGameAssetResult>? onChangedResourceAmount, Action<TResult>? onClickArrange)
    {
        popupData = data;
        this.onChangedResourceAmount = onChangedResourceAmount;
        this.onClickArrange = onClickArrange;
        tabList = TabUI.GetComponent<UITabList>()!;
        IsBeforeTab = UserManager.Inst.IsManageTab;

        arrangeManagerSlotDataList.Clear();
        arrangeManagerSlotDataList.AddRange(data.MiddleManagerDataList.Select(NewCard));
        var assignedId = arrangedUserManagerId;
        arrangeManagerSlotData = arrangeManagerSlotDataList.Find(card => card.UserMiddleManagerId == assignedId);
        if (arrangeManagerSlotData != null)
        {
            arrangeManagerSlotDataList.Remove(arrangeManagerSlotData);
        }
        ApplyView();
        InitializeTabUI();
        managerGrid ??= new(CreateCard, DestroyCard);
        arrangedManagerSlot.SetArranged(arrangeManagerSlotData);
        if (UserManager.Inst.IsManageTab)
        {
            UpdateManagerListByIndex(tabList.GetDefaultTab());
            return;
        }
        managerGrid.ApplyList(HelperClass.SortManager(arrangeManagerSlotDataList));
        if (ResetsListOnTab)
        {
            managerUIGrid.OnReposition = OnRepositionFinish;
        }
        managerUIGrid.Reposition();
    }

    /// <summary>The amount is not used: the price and the button's look are read again.</summary>
    public override void OnResourceUpdate(BigInteger amount) => ApplyView();

    /// <summary>Once a second from the scene: the timers of the assigned card and of every listed card, as each is on screen.</summary>
    public void UpdateTick(DateTime nowSecond)
    {
        arrangedManagerSlot.UpdateTick(nowSecond);
        managerGrid?.ForEach(card => card.UpdateTick(nowSecond));
    }

    /// <summary>Bound to the hire button.</summary>
    public void OnClickEmployManager()
    {
        var rules = UserManager.Inst;
        var hire = rules.GachaMiddleManager(UnitKind);
        if (hire.Result == null)
        {
            SfxPlayer.Play(SfxType.NotEnough);
            ToastPopup.CreateNotEnoughResource();
            return;
        }
        SfxPlayer.Play(SfxType.Confirm);
        SfxPlayer.Play(SfxType.VOICE_GetInPosition);
        InitializeTabUI();
        var card = NewCard(hire.Result);
        if (arrangedUserManagerId != 0)
        {
            arrangeManagerSlotDataList.Add(card);
            focusManager = new FocusManager(card.UserMiddleManagerId, true);
            RefreshList(hire.Result.MiddleManager.SkillId);
            ApplyView();
            onChangedResourceAmount?.Invoke(hire.ApplyGameAssetResult);
        }
        else if (Arrange(card.UserMiddleManagerId) is { } arranged)
        {
            arrangeManagerSlotData = card;
            arrangedManagerSlot.SetArranged(card);
            arrangedManagerSlot.PlayTweenDirection();
            arranged.Merge(hire.ApplyGameAssetResult);
            ApplyView();
            onClickArrange?.Invoke(arranged);
        }
        Vibration.Vibrate(VibrateMilliseconds);
    }

    /// <summary>The tab bar's notice, with the chosen tab's object name.</summary>
    public void OnClickSkillCategory(string? sender)
    {
        if (tabList._tabList.Find(tab => tab.Name == sender) is not { } tab)
        {
            return;
        }
        if (ResetsListOnTab && ScrollView is { } scrollView)
        {
            scrollView.ResetPosition();
        }
        UpdateManagerListByIndex(tab.TabIndex);
    }

    /// <summary>Refills the list for the skill of a tab, by the tab's index.</summary>
    public void UpdateManagerListByIndex(int index) => UpdateManagerListBySkillId(HelperClass.GetSkillIdByIndex(index, UnitKind));

    /// <summary>A card's assign button, or the assigned card's take-off button.</summary>
    public void OnClickArrange(ArrangeManagerSlot slot, ArrangeManagerSlotData data)
    {
        if (data == null)
        {
            return;
        }
        TResult? arranged;
        if (ReferenceEquals(data, arrangeManagerSlotData))
        {
            arranged = Arrange(0);
            if (arranged == null)
            {
                return;
            }
            arrangeManagerSlotDataList.Add(data);
            arrangeManagerSlotData = null;
            arrangedManagerSlot.SetArranged(null);
            focusManager = new FocusManager(data.UserMiddleManagerId, true);
        }
        else
        {
            arranged = Arrange(data.UserMiddleManagerId);
            if (arranged == null)
            {
                return;
            }
            if (arrangeManagerSlotData != null)
            {
                arrangeManagerSlotDataList.Add(arrangeManagerSlotData);
            }
            arrangeManagerSlotData = data;
            arrangedManagerSlot.SetArranged(data);
            arrangedManagerSlot.PlayTweenDirection();
            FocusNeighbourOf(data);
            var assignedId = arrangedUserManagerId;
            arrangeManagerSlotDataList.RemoveAll(card => card.UserMiddleManagerId == assignedId);
        }
        RefreshList(data.MiddleManagerData.MiddleManager.SkillId);
        ApplyView();
        onClickArrange?.Invoke(arranged);
    }

    /// <summary>A listed card's sell button. A manager at work cannot be sold; the rules refuse it, and so does the popup.</summary>
    public void OnClickSell(ArrangeManagerSlot slot, ArrangeManagerSlotData data)
    {
        if (data == null)
        {
            return;
        }
        if (ReferenceEquals(data, arrangeManagerSlotData) || UserManager.Inst.RemoveMiddleManager(data.UserMiddleManagerId) is not { } refund)
        {
            SfxPlayer.Play(SfxType.NotEnough);
            ToastPopup.Create(AtWorkNotice);
            return;
        }
        SfxPlayer.Play(SfxType.Confirm);
        arrangeManagerSlotDataList.Remove(data);
        RefreshList(data.MiddleManagerData.MiddleManager.SkillId);
        ApplyView();
        onChangedResourceAmount?.Invoke(refund);
    }

    /// <summary>The assigned card's skill button.</summary>
    public void OnClickActiveManager()
    {
        if (!arrangedManagerSlot.IsPossibleActiveSkill())
        {
            return;
        }
        UseSkill();
        arrangedManagerSlot.UpdateTick(UserManager.Now);
    }

    /// <summary>The list's layout is done; its scroll position is reset after this frame's updates.</summary>
    public void OnRepositionFinish()
    {
        managerUIGrid.OnReposition = null;
        if (ScrollView != null)
        {
            isRepositionFinish = true;
        }
    }

    /// <summary>Runs the rules' assign operation (0 takes the manager off) and writes the unit's record back into its view.</summary>
    protected abstract TResult? Arrange(int userMiddleManagerId);

    /// <summary>The scene's skill handler of the unit.</summary>
    protected abstract void UseSkill();

    protected override void LateUpdate()
    {
        if (!isRepositionFinish || ScrollView is not { } scrollView)
        {
            return;
        }
        scrollView.ResetPosition();
        if (focusManager is { } focus && managerGrid?.FindSlot(card => card.initData?.UserMiddleManagerId == focus.ManagerId) is { } target)
        {
            target.FocusSlot(managerGrid, focus.IsEffect);
        }
        focusManager = null;
        isRepositionFinish = false;
    }

    private UIScrollView? ScrollView => managerUIGrid.SceneObject.Parent?.GetComponent<UIScrollView>();

    private ArrangeManagerSlotData NewCard(MiddleManagerData manager) => new(manager)
    {
        OnClickArrange = OnClickArrange,
        OnClickSell = OnClickSell,
        OnClickActiveManager = OnClickActiveManager,
        ArrangedManagerSlot = arrangedManagerSlot,
    };

    private ArrangeManagerSlot CreateCard(ArrangeManagerSlotData data) => SlotGrids.Make<ArrangeManagerSlotData, ArrangeManagerSlot>(managerUIGrid, data);

    private ArrangeManagerSlot[] CreateCards(IEnumerator<ArrangeManagerSlotData> cursor, int count)
    {
        var made = GenericPrefab.InstantiateMultiple<ArrangeManagerSlot>(count);
        var cards = new ArrangeManagerSlot[count];
        for (var i = 0; i < count && cursor.MoveNext(); i++)
        {
            cards[i] = made[i]!;
            cards[i].SetData(cursor.Current);
            cards[i].Transform.SetParentEx(managerUIGrid.Transform);
        }
        return cards;
    }

    private static void DestroyCard(ArrangeManagerSlot card) => card.SceneObject.Destroy();

    private void ApplyView() =>
        view.Apply(popupData, UnitKind, HiresMade, arrangedUserManagerId, arrangeManagerSlotDataList.Count, UserManager.Inst.IsManageTab);

    // The layout in use follows the document's tab switch; it turns on at most once, at a hire.
    private void InitializeTabUI()
    {
        var tab = UserManager.Inst.IsManageTab;
        var root = tab ? UseCategoryGridRoot : NonCategoryGridRoot;
        managerUIGrid = root.Transform.Find("ListPanel/ManagerGrid")!.SceneObject.GetComponent<UIGrid>()!;
        UseCategoryGridRoot.SetActive(tab);
        TabUI.SetActive(tab);
        NonCategoryGridRoot.SetActive(!tab);
        if (tab && !IsBeforeTab)
        {
            IsBeforeTab = true;
            managerGrid?.ApplyList([]);
            managerGrid = new(CreateCard, DestroyCard, CreateCards);
        }
    }

    private void UpdateManagerListBySkillId(SkillId skillId)
    {
        managerGrid!.ApplyList(HelperClass.SortManager(arrangeManagerSlotDataList.Where(card => card.MiddleManagerData.MiddleManager.SkillId == skillId)));
        RepositionArmed();
    }

    // After a change: the tab of the concerned skill is selected (which refills it), or the single list refilled.
    private void RefreshList(SkillId skillId)
    {
        if (UserManager.Inst.IsManageTab)
        {
            tabList.SetSelectTab(HelperClass.GetSkillCategoryBySkillId(skillId, UnitKind));
            return;
        }
        managerGrid!.ApplyList(HelperClass.SortManager(arrangeManagerSlotDataList));
        RepositionArmed();
    }

    private void RepositionArmed()
    {
        managerUIGrid.OnReposition = OnRepositionFinish;
        managerUIGrid.Reposition();
    }

    // The card after the newly assigned one in the list as shown (the one before it when it was last) is scrolled to.
    private void FocusNeighbourOf(ArrangeManagerSlotData data)
    {
        var skill = data.MiddleManagerData.MiddleManager.SkillId;
        var candidates = HelperClass.SortManager(UserManager.Inst.IsManageTab
            ? arrangeManagerSlotDataList.Where(card => card.MiddleManagerData.MiddleManager.SkillId == skill)
            : arrangeManagerSlotDataList);
        var position = candidates.IndexOf(data);
        var target = position == candidates.Count - 1 ? position - 1 : position + 1;
        if (target >= 0 && target < candidates.Count)
        {
            focusManager = new FocusManager(candidates[target].UserMiddleManagerId, false);
        }
    }

    /// <summary>The card to scroll to after the next list layout, and whether it pops.</summary>
    private readonly record struct FocusManager(int ManagerId, bool IsEffect);
}
