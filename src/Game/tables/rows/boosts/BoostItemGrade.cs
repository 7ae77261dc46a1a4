namespace Table;

/// <summary>Grade of a boost item; only its letter shows, in the item's name.</summary>
public enum BoostItemGrade
{
    NONE = 0,
    R = 1,
    E = 2,
    L = 3,
}
