using Compound;
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>One boost multiplier of the group and the time its effect has left.</summary>
public sealed class BoostEffectSlotData
{
    public required BoostItemEffectData BoostFinishData { get; init; }

    public int ActiveSeconds;
    public string ActiveSecondsText = string.Empty;

    public bool IsActive() => ActiveSeconds > 0;

    /// <summary>The time left at <paramref name="now"/>: whole seconds to the end of the effect's record, 0 without one.</summary>
    public void Update(DateTime now)
    {
        if (BoostFinishData.UserBoostItemEffect is { } record)
        {
            ActiveSeconds = Math.Max(0, RemainTimeText.SecondsUntil(record.BoostFinish, now));
            ActiveSecondsText = RemainTimeText.TwoUnit(ActiveSeconds);
        }
        else
        {
            (ActiveSeconds, ActiveSecondsText) = (0, string.Empty);
        }
    }
}

/// <summary>An effect badge's widgets: its running and its idle look, the multiplier's icon on both, and the time left.</summary>
public sealed class BoostEffectSlotView
{
    public required List<SceneObject> ActiveRoot { get; init; }

    public required List<SceneObject> DeactvieRoot { get; init; }

    public required List<UISprite> Icon { get; init; }

    public required ZuLabel Time { get; init; }
}

/// <summary>An effect badge of the inventory.</summary>
[PrefabPath(TemplatePath)]
public sealed class BoostEffectSlot : SceneZeltoDynamicSlot<BoostEffectSlotData, BoostEffectSlot>
{
    public const string TemplatePath = "Prefab/MineScene/BoostEffectSlot";

    public BoostEffectSlotView view = null!;

    protected override void OnSetData(BoostEffectSlotData data)
    {
        var active = data.IsActive();
        view.ActiveRoot.ForEach(o => o.SetActive(active));
        view.DeactvieRoot.ForEach(o => o.SetActive(!active));
        view.Icon.ForEach(icon => icon.SpriteName = data.BoostFinishData.BoostEffect.BoostEffectIcon);
        if (data.BoostFinishData.UserBoostItemEffect != null)
        {
            view.Time.Text = data.ActiveSecondsText;
        }
    }
}
