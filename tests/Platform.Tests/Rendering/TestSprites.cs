using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Tests.Rendering;

/// <summary>A few plain sprites for the platform's own tests, which know nothing of the game's art.</summary>
internal static class TestSprites
{
    public static SpriteCatalog Catalog()
    {
        var catalog = new SpriteCatalog();
        catalog.Add("white", new SpriteRecipe(8, 8, c => c.Clear(Rgba.White)));
        catalog.Add("star", new SpriteRecipe(64, 64, c => c.FillCircle(32, 32, 30, Rgba.FromHex(0xF6C026))));
        catalog.Add("arrow", new SpriteRecipe(48, 48, c => c.FillRect(8, 8, 32, 32, Rgba.FromHex(0x5DCB3A))));
        return catalog;
    }
}
