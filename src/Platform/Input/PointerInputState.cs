using System.Numerics;

namespace TorvaneMine.Platform.Input;

/// <summary>
/// One host's pointer as its last frame saw it, for code that asks rather than being told: whether the
/// primary button is held, where the last touch was, and how far the current or last press has dragged.
/// Kept by the host's input dispatch.
/// </summary>
public sealed class PointerInputState
{
    public bool PrimaryDown { get; private set; }

    /// <summary>Touches on the screen: the mouse counts as one while its button is held.</summary>
    public int TouchCount => PrimaryDown ? 1 : 0;

    /// <summary>The last frame's input held or changed something: a press, a release, the wheel or the back key.</summary>
    public bool HadInput { get; private set; }

    /// <summary>Where the pointer last pressed or moved while pressed, in canvas units.</summary>
    public Vector2 LastTouchPosition { get; private set; }

    /// <summary>Movement since the press began (or of the press that ended last), in canvas units.</summary>
    public Vector2 TotalDelta { get; private set; }

    /// <summary><see cref="TotalDelta"/> in window pixels, y down as the screen counts.</summary>
    public Vector2 TotalDeltaPixels { get; private set; }

    internal void RecordInput(bool any) => HadInput = any;

    internal void Record(bool down, Vector2 position, Vector2 pressPosition, float pixelsPerUnit)
    {
        PrimaryDown = down;
        if (down)
        {
            LastTouchPosition = position;
            TotalDelta = position - pressPosition;
            TotalDeltaPixels = new Vector2(TotalDelta.X, -TotalDelta.Y) * pixelsPerUnit;
        }
    }
}
