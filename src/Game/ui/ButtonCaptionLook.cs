using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.UI;

/// <summary>A button's caption outlined in its face's colour while enabled and in the grey face's while disabled.</summary>
public sealed class ButtonCaptionLook : Component
{
    public static readonly Rgba DisabledOutline = Rgba.FromHex(0x55595C);

    public Vy2ButtonDirection? Look;
    public ZuLabel? Caption;
    public Rgba EnabledOutline;

    protected override void LateUpdate()
    {
        if (Look != null && Caption != null)
        {
            Caption.EffectColor = Look.enabledFlag ? EnabledOutline : DisabledOutline;
        }
    }
}
