using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Widgets;

/// <summary>A widget's last sprite lookup, kept while the renderer and the name stay the same, so a frame looks nothing up.</summary>
internal struct SpriteLookup
{
    private IRenderer? renderer;
    private string? name;
    private (SpriteImage Image, ITexture Texture) found;

    public (SpriteImage Image, ITexture Texture) Get(IRenderer to, string spriteName)
    {
        if (!ReferenceEquals(to, renderer) || !ReferenceEquals(spriteName, name))
        {
            found = to.GetSprite(spriteName);
            renderer = to;
            name = spriteName;
        }
        return found;
    }
}
