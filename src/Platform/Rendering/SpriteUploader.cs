/*
 * Feeds SpriteTextureCache by delegating texture creation to the given function.
 */
using System.Runtime.InteropServices;

namespace TorvaneMine.Platform.Rendering;

/// <summary>Uploads painted sprites through a renderer's own texture maker.</summary>
internal sealed class SpriteUploader(Func<SpriteImage, ITexture> create) : ISpriteTextureUploader<ITexture>
{
    public ITexture Upload(SpriteImage image) => create(image);

    public void Release(ITexture texture) => texture.Dispose();

    /// <summary>
    /// Views the bytes in place, so Rgba's fields must stay in R, G, B, A order.
    /// </summary>
    public static ReadOnlySpan<Rgba> PixelsOf(SpriteImage image) => MemoryMarshal.Cast<byte, Rgba>(image.Pixels);
}
