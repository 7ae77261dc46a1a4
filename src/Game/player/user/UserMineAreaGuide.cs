namespace User;

/// <summary>Saved row: a completed mine-area guide step. Field order is the order of the saved form.</summary>
public class UserMineAreaGuide
{
    public int UserMineAreaGuideId;
    public int MineAreaId;
    public int MineAreaGuideId;
}
