namespace TorvaneMine.UI;

/// <summary>
/// Where a child sits relative to the edges of a centred parent of a given size, an inset in from that edge,
/// so a template says "22 in from the top right" rather than working out the coordinates.
/// </summary>
public static class Anchor
{
    public static float Top(float height, float inset = 0) => height / 2 - inset;

    public static float Bottom(float height, float inset = 0) => -height / 2 + inset;

    public static float Left(float width, float inset = 0) => -width / 2 + inset;

    public static float Right(float width, float inset = 0) => width / 2 - inset;
}
