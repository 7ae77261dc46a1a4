using Foundation;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>One line of the boost overview: a sign, a multiplier, what it is and the time it has left.</summary>
public sealed class BoostInfoRowSlotData
{
    public string Sign = string.Empty;
    public string Multiple = string.Empty;
    public string Boost = string.Empty;
    public string Time = string.Empty;
}

/// <summary>The four labels of an overview line.</summary>
public sealed class BoostInfoRowSlotView
{
    public required ZuLabel Sign { get; init; }

    public required ZuLabel Multiple { get; init; }

    public required ZuLabel Boost { get; init; }

    public required ZuLabel Time { get; init; }

    public void Apply(BoostInfoRowSlotData data) =>
        (Sign.Text, Multiple.Text, Boost.Text, Time.Text) = (data.Sign, data.Multiple, data.Boost, data.Time);
}

/// <summary>An overview line.</summary>
[PrefabPath(TemplatePath)]
public sealed class BoostInfoRowSlot : SceneZeltoDynamicSlot<BoostInfoRowSlotData, BoostInfoRowSlot>
{
    public const string TemplatePath = "Prefab/MineScene/BoostInfoRowSlot";

    public BoostInfoRowSlotView view = null!;

    protected override void OnSetData(BoostInfoRowSlotData data) => view.Apply(data);
}
