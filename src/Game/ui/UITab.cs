using TorvaneMine.Platform.Engine;

namespace TorvaneMine.UI;

/// <summary>One tab of a tab bar; subclasses react to selection through the two callbacks.</summary>
public class UITab : Component
{
    public bool IsDefault;
    public int TabIndex;
    public SceneObject? View;
    public UITabList? tabList;

    /// <summary>Bound to the tab's button: tells the owning bar this tab was chosen.</summary>
    public virtual void OnTabClick() => tabList?.OnTabClicked(SceneObject);

    public virtual void OnEnabledCallback()
    {
    }

    public virtual void OnDisabledDisabledCallback()
    {
    }

    /// <summary>The selected tab shows its disabled look, the others their normal one.</summary>
    public void SetEanble(bool selected) => GetComponent<Vy2ButtonDirection>()?.SetEnabled(!selected);
}
