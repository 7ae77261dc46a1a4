using System.Globalization;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.MineScene;

/// <summary>Behind an opened tunnel: the back wall of its gallery by level and its tier number.</summary>
public class TunnelBGSlotView
{
    public required SceneObject ActiveRoot;
    public required UILabel Tier;
    public required UISprite BG;

    public void Apply(TunnelSlotData data)
    {
        bool open = !data.IsSealed;
        ActiveRoot.SetActive(open);
        if (!open)
        {
            return;
        }
        Tier.Text = data.Tier.ToString(CultureInfo.InvariantCulture);
        BG.SpriteName = TunnelSlotActiveViewSpriteInfo.ForLevel(data.GetCurrentLevel()).Bg;
    }
}
