namespace TorvaneMine.Platform.Rendering;

/// <summary>A texture made by a renderer; its size is in pixels.</summary>
public interface ITexture : IDisposable
{
    int Width { get; }
    int Height { get; }
}
