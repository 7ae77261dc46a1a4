using TorvaneMine.Player;

namespace TorvaneMine.Popups;

/// <summary>What the step selector shows and whom it tells: the chosen step, the unit's four choices and the popup's two handlers.</summary>
public sealed class MultiLevelUpFrameData
{
    /// <summary>The chosen step; the selector writes it when the choice changes.</summary>
    public MultiLevelUpType LevelUpType;

    /// <summary>The unit's four choices, owned by its level-up processor (the same list, not a copy).</summary>
    public List<LevelUpTypeData> LevelUpTypeDataList = [];

    /// <summary>The popup's redraw for a step.</summary>
    public Action<MultiLevelUpType>? OnSetLevelUpType;

    /// <summary>The popup's level-up request; true for a repeat while the button is held.</summary>
    public Action<bool>? OnClickUpgrade;

    /// <summary>The choice of a step; there is one per step.</summary>
    public LevelUpTypeData? Find(MultiLevelUpType step) => LevelUpTypeDataList.Find(choice => choice.LevelUpType == step);
}
