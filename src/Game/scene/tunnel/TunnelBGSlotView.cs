using System.Globalization;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.MineScene;

/// <summary>Behind an opened tunnel: the back wall of its gallery by level and its tier number.</summary>
public class TunnelBGSlotView
{
    public SceneObject? ActiveRoot;
    public UILabel? Tier;
    public UISprite? BG;

    public void Apply(TunnelSlotData data)
    {
        bool open = !data.IsSealed;
        ActiveRoot?.SetActive(open);
        if (!open)
        {
            return;
        }
        if (Tier != null)
        {
            Tier.Text = data.Tier.ToString(CultureInfo.InvariantCulture);
        }
        if (BG != null)
        {
            BG.SpriteName = TunnelSlotActiveViewSpriteInfo.ForLevel(data.GetCurrentLevel()).Bg;
        }
    }
}
