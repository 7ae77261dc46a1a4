namespace TorvaneMine.Popups;

/// <summary>What a planet of the world map offers: the area the player is in, one to travel to, or one to buy.</summary>
public enum WorldMapPopupMineAreaUpdaterState
{
    Current = 0,
    Open = 1,
    NotEnoughCost = 2,
    Purchasable = 3,
    Disable = 4,
}
