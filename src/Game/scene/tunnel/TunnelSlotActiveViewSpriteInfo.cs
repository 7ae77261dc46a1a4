namespace TorvaneMine.MineScene;

/// <summary>The art of a tunnel from a level on: the back wall behind it and its storage box.</summary>
public class TunnelSlotActiveViewSpriteInfo
{
    public int Level;
    public string Bg = string.Empty;
    public string Box = string.Empty;

    /// <summary>The last row whose level is at most <paramref name="level"/>.</summary>
    public static TunnelSlotActiveViewSpriteInfo ForLevel(int level)
    {
        var rows = TunnelSlotActiveView.SpriteInfoList;
        var chosen = rows[0];
        foreach (var row in rows)
        {
            if (row.Level <= level)
            {
                chosen = row;
            }
        }
        return chosen;
    }
}
