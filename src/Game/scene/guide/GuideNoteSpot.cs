using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.MineScene;

/// <summary>
/// Where a guide note goes: of the spots beside the hand, in order of preference, the first that covers least of
/// what the player needs: the step's object and the hand most, then what takes touches, then texts and small
/// pictures (badges, arrows, figures' parts). Backgrounds and screen-wide touch areas do not count.
/// </summary>
internal static class GuideNoteSpot
{
    private const float LargestPart = 160f;
    private const float LargestTouch = 600f;
    private const float MarkWeight = 100f;
    private const float TouchWeight = 30f;
    private const float TextWeight = 2f;
    private const float PictureWeight = 1f;

    public readonly record struct Obstacle(Bounds2 Box, float Weight);

    /// <summary>The index of the best of <paramref name="spots"/> (world boxes), the earliest among equals.</summary>
    public static int Choose(IReadOnlyList<Bounds2> spots, IReadOnlyList<Obstacle> obstacles)
    {
        var best = 0;
        var least = float.MaxValue;
        for (var i = 0; i < spots.Count; i++)
        {
            var covered = 0f;
            foreach (var obstacle in obstacles)
            {
                covered += obstacle.Weight * Overlap(spots[i], obstacle.Box);
            }
            if (covered < least - 0.5f)
            {
                (best, least) = (i, covered);
            }
        }
        return best;
    }

    /// <summary>What a note should not cover on the screen the overlay is on (the mine with its HUD, or one popup), in world space.</summary>
    public static List<Obstacle> Around(SceneObject overlay, IEnumerable<Bounds2> marks)
    {
        var found = marks.Select(box => new Obstacle(box, MarkWeight)).ToList();
        foreach (var part in Screen(overlay).GetComponentsInChildren<Component>())
        {
            var o = part.SceneObject;
            if (!o.ActiveInHierarchy || IsWithin(o, overlay))
            {
                continue;
            }
            switch (part)
            {
                case BoxCollider box when box.Size.X < LargestTouch && box.Size.Y < LargestTouch:
                    found.Add(new Obstacle(World(o, new Bounds2(box.Center - box.Size / 2, box.Center + box.Size / 2)), TouchWeight));
                    break;
                case UILabel label when label.Text.Length > 0:
                    found.Add(new Obstacle(Bounds2.Around(label.WorldCorners.Select(Flat)), TextWeight));
                    break;
                case UISprite sprite when sprite.Width <= LargestPart && sprite.Height <= LargestPart:
                    found.Add(new Obstacle(Bounds2.Around(sprite.WorldCorners.Select(Flat)), PictureWeight));
                    break;
            }
        }
        return found;
    }

    public static Bounds2 World(SceneObject o, Bounds2 local) =>
        Bounds2.Around(new[] { local.Min, local.Max, new Vector2(local.Min.X, local.Max.Y), new Vector2(local.Max.X, local.Min.Y) }
            .Select(p => Flat(o.Transform.TransformPoint(new Vector3(p, 0)))));

    private static float Overlap(Bounds2 a, Bounds2 b)
    {
        var size = Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);
        return size.X > 0 && size.Y > 0 ? size.X * size.Y : 0;
    }

    // The screen an overlay is on: the popup it sits in, or the mine scene with its HUD, the objects right under the camera.
    private static SceneObject Screen(SceneObject overlay)
    {
        var at = overlay;
        while (at.Parent is { Parent.Parent: not null } parent)
        {
            at = parent;
        }
        return at;
    }

    private static bool IsWithin(SceneObject o, SceneObject root)
    {
        for (var at = o; at != null; at = at.Parent)
        {
            if (at == root)
            {
                return true;
            }
        }
        return false;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
