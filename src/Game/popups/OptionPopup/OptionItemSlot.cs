using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>One row of the options: a switch over a stored flag, or a link.</summary>
[PrefabPath(TemplatePath)]
public sealed class OptionItemSlot : SceneZeltoDynamicSlot<OptionItemSlotData, OptionItemSlot>
{
    public const string TemplatePath = "Prefab/MineScene/OptionItemSlot";

    public OptionItemSlotView view = new();

    protected override void OnSetData(OptionItemSlotData data) => view.Apply(data);
}

/// <summary>A row's icon and name, its link button or its switch with the looks of both positions.</summary>
public sealed class OptionItemSlotView
{
    public UISprite? Icon;
    public UILabel? Name;
    public SceneObject? OneButtonRoot;
    public SceneObject? ToogleRoot;
    public List<SceneObject> OnObject = [];
    public List<SceneObject> OffObject = [];

    public void Apply(OptionItemSlotData data)
    {
        if (Icon != null)
        {
            Icon.SpriteName = data.Icon;
        }
        if (Name != null)
        {
            Name.Text = data.Name;
        }
        OneButtonRoot?.SetActive(data.PrefsBool == null);
        ToogleRoot?.SetActive(data.PrefsBool != null);
        if (data.PrefsBool is { } flag)
        {
            // The flags store the switched-off state, so a missing key shows the switch on.
            var off = flag.Get(false);
            OnObject.ForEach(o => o.SetActive(!off));
            OffObject.ForEach(o => o.SetActive(off));
        }
    }
}

/// <summary>A row's record: its icon and name, and either the flag it switches or what its link does.</summary>
public sealed class OptionItemSlotData
{
    public string Icon { get; init; } = string.Empty;

    public string Name { get; init; } = string.Empty;

    public PlayerPrefsWrapBool? PrefsBool { get; init; }

    public Action<bool>? OnChangeBoolValue { get; init; }

    public Action? OnClick { get; init; }
}
