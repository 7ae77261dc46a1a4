/*
 * Paints a full-canvas picture from flat shapes and two centred texts, in a space 720 wide and
 * 1280 high with its origin in the middle and y pointing up. DrawContent runs the painters back to
 * front, and later ones cover parts of earlier ones, so their order shapes the picture. Nothing is
 * kept between draws: positions come from literals, measured text widths and the shared Horizon
 * and ShaftX.
 */
using System.Numerics;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine;

/// <summary>
/// The title card: sky, ground, a shaft with two tunnels, the name and a loading line. It is the mine
/// scene's loading cover, over everything while the services start and the mine is built and painted.
/// </summary>
public sealed class TitleCard : UIWidget
{
    public const string Title = "Torvane Mine";
    public const string LoadingText = "Loading...";

    /// <summary>
    /// Bottom of the sky and top of the grass. Strata, shaft mouth and wheel are measured from it;
    /// the sun and tunnels have fixed heights.
    /// </summary>
    private const float Horizon = 100f;
    private const float ShaftX = -180f;

    /// <summary>The plain colour the window shows before the card is drawn: its sky's top.</summary>
    public static readonly Rgba Cover = Rgba.FromHex("1B2A4A");

    /// <summary>
    /// Static fields initialise in written order, so Cover must stay above this line, or skyTop
    /// would copy a default value.
    /// </summary>
    private static readonly Rgba skyTop = Cover;
    private static readonly Rgba skyLow = Rgba.FromHex("F2A65A");
    private static readonly Rgba[] strata = [Rgba.FromHex("6B4A2F"), Rgba.FromHex("5A3D27"), Rgba.FromHex("4A3120"), Rgba.FromHex("3A2618")];
    private static readonly Rgba timber = Rgba.FromHex("8A5A32");
    private static readonly Rgba rock = Rgba.FromHex("22170F");
    private static readonly Rgba ore = Rgba.FromHex("7CE5FF");

    public TitleCard()
    {
        // The painters use literal edges (x ±360, y ±640), so another canvas size would not
        // rescale the picture.
        Width = (int)CanvasViewport.CanvasWidth;
        Height = (int)CanvasViewport.CanvasHeight;
    }

    // Sky, ground and strata span the canvas edge to edge, opaque.
    protected override bool PaintsWholeCanvas => true;

    protected override void DrawContent(IRenderer renderer, float alpha)
    {
        DrawSky(renderer);
        DrawGround(renderer);
        DrawShaft(renderer);
        DrawTitle(renderer);
        DrawLoading(renderer);
    }

    private static void DrawSky(IRenderer r)
    {
        const int bands = 32;
        var height = (640f - Horizon) / bands;
        for (var i = 0; i < bands; i++)
        {
            // Bands are 540 / 32 = 16.875 high and stack downwards; the extra unit overlaps the
            // band above so no seam shows. Dividing by bands - 1 makes the last exactly skyLow.
            r.FillRect(new CanvasRect(-360, 640 - (i + 1) * height, 720, height + 1), skyTop.Lerp(skyLow, i / (bands - 1f)));
        }
        r.FillCircle(new Vector2(190, 250), 58, Rgba.FromHex("FFE9A8"));
        // The hills are whole circles: this one spans y -300 to 200, and DrawGround then hides
        // what lies below the horizon.
        r.FillCircle(new Vector2(-250, Horizon - 150), 250, Rgba.FromHex("3B3355"));
        r.FillCircle(new Vector2(230, Horizon - 210), 280, Rgba.FromHex("4A3F66"));
    }

    private static void DrawGround(IRenderer r)
    {
        r.FillRect(new CanvasRect(-360, Horizon - 60, 720, 60), Rgba.FromHex("4E7A3A"));
        r.FillRect(new CanvasRect(-360, Horizon - 14, 720, 14), Rgba.FromHex("6E9E4C"));
        // The 680 units below the grass are shared equally, 170 for each of four colours, so
        // adding a colour thins every layer.
        var layer = (Horizon - 60 + 640) / strata.Length;
        for (var i = 0; i < strata.Length; i++)
        {
            r.FillRect(new CanvasRect(-360, Horizon - 60 - (i + 1) * layer, 720, layer + 1), strata[i]);
        }
    }

    private static void DrawShaft(IRenderer r)
    {
        var top = Horizon - 60;
        r.FillRect(new CanvasRect(ShaftX - 45, -600, 90, top + 600), rock);
        r.OutlineRect(new CanvasRect(ShaftX - 45, -600, 90, top + 600), 4, timber);
        for (var tier = 1; tier <= 2; tier++)
        {
            var y = -220f * tier;
            r.FillRect(new CanvasRect(ShaftX + 45, y - 40, 360, 80), rock);
            r.Line(new Vector2(ShaftX + 45, y + 40), new Vector2(ShaftX + 405, y + 40), 6, timber);
            for (var post = 0; post < 4; post++)
            {
                var x = ShaftX + 110 + post * 90;
                r.Line(new Vector2(x, y - 40), new Vector2(x, y + 40), 6, timber);
                // The remainder puts ore 22 below the tunnel's centre line for even posts and 22
                // above for odd ones.
                r.FillCircle(new Vector2(x - 45, y - 22 + post % 2 * 44), 7, ore);
            }
        }

        var wheel = new Vector2(ShaftX, top + 190);
        r.Line(new Vector2(ShaftX - 60, top), wheel, 8, timber);
        r.Line(new Vector2(ShaftX + 60, top), wheel, 8, timber);
        // Brace ends follow the legs' slope: 60 up, a leg is 60 * (1 - 60 / 190), about 41, from
        // the centre.
        r.Line(new Vector2(ShaftX - 40, top + 60), new Vector2(ShaftX + 40, top + 60), 6, timber);
        r.Line(new Vector2(ShaftX - 22, top + 125), new Vector2(ShaftX + 22, top + 125), 6, timber);
        // The rope stops at -300, the top of the cage (centre -325, height 50), so move them
        // together.
        r.Line(wheel, new Vector2(ShaftX, -300), 2, Rgba.FromHex("C9C9C9"));
        r.FillCircle(wheel, 26, Rgba.FromHex("5C5C66"));
        r.OutlineCircle(wheel, 26, Rgba.FromHex("D8D8E0"));
        r.FillRect(CanvasRect.FromCenter(ShaftX, -325, 56, 50), Rgba.FromHex("C8A050"));
        r.OutlineRect(CanvasRect.FromCenter(ShaftX, -325, 56, 50), 3, Rgba.FromHex("6B4A20"));
    }

    private static void DrawTitle(IRenderer r)
    {
        const float size = 88f;
        var width = r.MeasureText(Title, size).X;
        // Starting half the measured width left of zero centres the text.
        var at = new Vector2(-width / 2, 520);
        r.Text(Title, at + new Vector2(4, -5), size, new Rgba(0, 0, 0, 150));
        r.Text(Title, at, size, Rgba.FromHex("FFF4D6"));
        r.FillRect(CanvasRect.FromCenter(0, 520 - size - 14, width * 0.6f, 6), Rgba.FromHex("FFD200"));
    }

    private static void DrawLoading(IRenderer r)
    {
        const float size = 34f;
        var width = r.MeasureText(LoadingText, size).X;
        var at = new Vector2(-width / 2, 360);
        r.Text(LoadingText, at + new Vector2(2, -3), size, new Rgba(0, 0, 0, 160));
        r.Text(LoadingText, at, size, Rgba.FromHex("FFF4D6"));
    }
}
