/*
 * Copies one area's art settings onto widgets that the scene layout creates and registers here.
 * The lists must be filled before the apply call, because it makes a single pass and a widget
 * added later keeps its look.
 */
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Tables;

namespace TorvaneMine.MineScene;

/// <summary>The area's art on the scene, applied once when the scene is built: rock, ceilings, ground and moving textures.</summary>
public class MineAreaSceneResourceConfigView
{
    /// <summary>The rock down the column, tiled.</summary>
    public required UITexture BGSprite;
    public List<UISprite> TopTunnelCeilingList = [];
    public List<UISprite> TopTunnelCeilingRoofList = [];
    /// <summary>
    /// Order matters: entry i takes the config's sprite name i, and the layout adds sky, hills,
    /// then surface.
    /// </summary>
    public List<UISprite> GroundBGList = [];
    public List<UITexture> MovingTextureList = [];

    public void ApplyMineAreaResourceConfig(MineAreaResourceConfig? config)
    {
        if (config == null)
        {
            return;
        }
        // The atlas only gates the change; the rock itself is set by name.
        if (config.BGAtlas != null)
        {
            BGSprite.MainTexture = config.BGSpriteName;
        }
        foreach (var ceiling in TopTunnelCeilingList)
        {
            ceiling.Atlas = config.TopTunnelCeilingAtlas;
            ceiling.SpriteName = config.TopTunnelCeilingSpriteName;
        }
        var roof = config.TopTunnelCeilingRoofColor;
        foreach (var sprite in TopTunnelCeilingRoofList)
        {
            sprite.Color = new Rgba(Byte(roof.R), Byte(roof.G), Byte(roof.B), Byte(roof.A));
        }
        // Stops at the shorter list, so surplus sprites keep their current art.
        for (int i = 0; i < GroundBGList.Count && i < config.GroundBGSpriteNameList.Count; i++)
        {
            GroundBGList[i].Atlas = config.GroundBGAtlas;
            GroundBGList[i].SpriteName = config.GroundBGSpriteNameList[i];
        }
        foreach (var texture in MovingTextureList)
        {
            texture.MainTexture = config.MovingTexture;
        }
    }

    /// <summary>
    /// Clamping first keeps the product within 0 to 255 for the cast; 0.5 gives 127.5, which rounds
    /// to 128.
    /// </summary>
    private static byte Byte(float unit) => (byte)MathF.Round(Math.Clamp(unit, 0f, 1f) * 255f);
}
