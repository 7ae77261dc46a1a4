/*
 * Awake gathers the tabs and makes this bar their owner, then Start clicks the default one if
 * nothing is selected yet. Clicks and SetSelectTab both go through the tab's OnTabClick, which by
 * default comes back to OnTabClicked here. That method updates looks, views, callbacks and the
 * optional target message.
 */
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.UI;

/// <summary>
/// A tab bar over the tabs among its direct children. Tabs are matched by object name. A selection can
/// notify a target by calling its operation named <see cref="TargetCallFunction"/> with the tab object's name.
/// </summary>
public sealed class UITabList : Component
{
    public SceneObject? TargetObject;
    public string TargetCallFunction = string.Empty;
    public List<UITab> _tabList = [];
    public SceneObject? tabRoot;
    private UITab? defaultTab;

    public UITab? SelectedTab { get; private set; }

    public List<UITab> TabList => _tabList;

    public void OnTabClicked(SceneObject? sender)
    {
        if (sender != null)
        {
            OnTabClicked(sender.Name);
        }
    }

    public void OnTabClicked(string sender_name)
    {
        // With tabs A, B, C and A selected, a click on C gives previous 0 and next 2; clicking A
        // again gives 0 and 0, so A gets its disabled callback, then its enabled one.
        int previous = -1, next = -1;
        for (var i = 0; i < _tabList.Count; i++)
        {
            var tab = _tabList[i];
            if (SelectedTab != null && tab.Name == SelectedTab.Name)
            {
                previous = i;
            }
            if (tab.Name == sender_name)
            {
                tab.SetEanble(true);
                next = i;
            }
            else
            {
                tab.SetEanble(false);
            }
            // Hides the chosen tab's view too; it is shown again only after the enabled callback.
            tab.View?.SetActive(false);
        }
        if (previous >= 0)
        {
            _tabList[previous].OnDisabledDisabledCallback();
        }
        if (next < 0)
        {
            return;
        }
        var selected = _tabList[next];
        selected.OnEnabledCallback();
        selected.View?.SetActive(true);
        if (TargetObject != null && !string.IsNullOrEmpty(TargetCallFunction))
        {
            TargetObject.SendMessage(TargetCallFunction, selected.Name);
        }
        // Assigned last, so the callbacks and the message's receiver still read the former tab
        // here.
        SelectedTab = selected;
    }

    /// <summary>The tab selected when the bar first shows; a negative index clears it, an unknown one keeps it.</summary>
    public void SetDefaultTab(int index)
    {
        if (index < 0)
        {
            defaultTab = null;
            return;
        }
        // Matches only after Awake has filled the list, and matters only until Start reads it.
        defaultTab = _tabList.FirstOrDefault(t => t.TabIndex == index) ?? defaultTab;
    }

    public int GetDefaultTab() => _tabList.FirstOrDefault(t => t.IsDefault)?.TabIndex ?? 0;

    public void SetSelectTab(int tabIndex)
    {
        // Iterates a copy, so handlers may change the list; if tabs share an index, each is
        // clicked in list order.
        foreach (var tab in _tabList.Where(t => t.TabIndex == tabIndex).ToList())
        {
            tab.OnTabClick();
        }
    }

    protected override void Awake()
    {
        tabRoot = SceneObject;
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.GetComponent<UITab>() is not { } tab)
            {
                continue;
            }
            _tabList.Add(tab);
            tab.tabList = this;
            if (tab.IsDefault)
            {
                // With several tabs marked default, the last child wins, whereas GetDefaultTab
                // reports the first.
                defaultTab = tab;
            }
        }
    }

    protected override void Start()
    {
        // A selection made before Start is kept.
        if (defaultTab != null && SelectedTab == null)
        {
            defaultTab.OnTabClick();
        }
    }
}
