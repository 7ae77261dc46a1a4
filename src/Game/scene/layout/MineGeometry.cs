namespace TorvaneMine.MineScene;

/// <summary>
/// The mine column's measures in canvas units: tier k's floor lies 220 k below the surface, the shaft
/// runs down the left, each tier's gallery opens to its right.
/// </summary>
public static class MineGeometry
{
    public const float TierPitch = 220f;
    public const float ShaftX = -300f;
    public const int ShaftWidth = 120;
    /// <summary>The gallery runs from the shaft's right side to the canvas's right edge.</summary>
    public const float GalleryLeft = -240f;
    public const float GalleryRight = 360f;
    public const float GalleryCenterX = (GalleryLeft + GalleryRight) / 2f;
    public const int GalleryWidth = (int)(GalleryRight - GalleryLeft);
    /// <summary>Floor to the underside of the ceiling beam; the rock between two tiers takes the rest of the pitch.</summary>
    public const float GalleryHeight = 170f;

    public const float TunnelParallax = -20f;
    public const float BackgroundParallax = -60f;

    /// <summary>
    /// The world unit the parallax factors and the workers' placement offsets count in: half the canvas's
    /// height, the screen's centre at 0.
    /// </summary>
    public const float CanvasUnitsPerWorldUnit = 640f;

    private const float WorldUnitsPerCanvasUnit = 1f / CanvasUnitsPerWorldUnit;

    /// <summary>How far a parallax layer sits from its row at a world height: the factor times the height in world units.</summary>
    public static float Parallax(float factor, float worldY) => factor * worldY * WorldUnitsPerCanvasUnit;
}
