using System.Numerics;

namespace TorvaneMine.MineScene;

/// <summary>What the miners, the elevator worker and the ground workers share about placing themselves.</summary>
public static class WorkerMotion
{
    // Horizontal nudges of the figures of a unit, so six workers do not stand on one spot.
    private static readonly float[] offsetX = [0f, 1f, -2f, -3f, -1f, 2f];

    /// <summary>
    /// The figure's horizontal offset of a worker. A unit has at most six placements; a worker beyond
    /// them shares the last one rather than reading past the table.
    /// </summary>
    public static float OffsetX(int index) => offsetX[Math.Clamp(index, 0, offsetX.Length - 1)] * 0.01f;

    /// <summary>
    /// The managed start offset of worker <paramref name="index"/> of <paramref name="count"/>: the first
    /// starts ahead, the last as far behind, spread over (count - 1) frames of 1/60 s.
    /// </summary>
    public static float OffsetFrame(int index, int count)
    {
        float a = (float)(count - 1) * 0.01666f;
        return a * 0.5f - a * (float)index / (float)(count - 1);
    }

    /// <summary>The place at <paramref name="seconds"/> into a move of <paramref name="duration"/>; a wait before the start holds the begin.</summary>
    public static Vector3 Interpolate(Vector3 begin, Vector3 end, float seconds, float duration) =>
        Vector3.Lerp(begin, end, duration > 0f ? Math.Clamp(seconds / duration, 0f, 1f) : 0f);

    /// <summary>A step of negative or unknown length (the clock went back) advances nothing.</summary>
    public static float Elapsed(float deltaSeconds) => deltaSeconds > 0f ? deltaSeconds : 0f;
}
