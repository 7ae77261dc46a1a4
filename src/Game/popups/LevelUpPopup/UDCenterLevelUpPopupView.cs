namespace TorvaneMine.Popups;

/// <summary>The elevator's head: the milestone figures every level-up popup shows.</summary>
public sealed class UDCenterLevelUpPopupView(LevelUpPopupBigUpdateView.Parts parts) : LevelUpPopupBigUpdateView(parts);
