using TorvaneMine.Platform.Widgets;
using TorvaneMine.Tables;

namespace TorvaneMine.MineScene;

/// <summary>The rock wall of a barrier, in the area's art.</summary>
public class BarrierSlotBGView
{
    public required UISprite BG;

    public void Apply(MineAreaResourceConfig? config)
    {
        if (config != null)
        {
            BG.Atlas = config.BarrierBGAtlas;
            BG.SpriteName = config.BarrierBGSpriteName;
        }
    }
}
