namespace TorvaneMine.Platform.Rendering;

/// <summary>Turns painted sprite pixels into the renderer's texture handles, and frees them.</summary>
public interface ISpriteTextureUploader<TTexture>
{
    TTexture Upload(SpriteImage image);

    void Release(TTexture texture);
}
