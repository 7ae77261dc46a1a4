namespace TorvaneMine.Popups;

/// <summary>The warehouse's head: the milestone figures every level-up popup shows.</summary>
public sealed class GDCenterLevelUpPopupBigUpdateView(LevelUpPopupBigUpdateView.Parts parts) : LevelUpPopupBigUpdateView(parts);
