using System.Numerics;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Platform.Engine;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.MineScene;

/// <summary>A newcomer who does nothing but tap where the guide's hand taps, from a fresh game to a manager on every unit.</summary>
public sealed class GuideNewcomerTests : IDisposable
{
    // While every unit that could move ore is at work, their buttons and the hand are hidden: at most for the
    // carriers' round trip to the warehouse (about ten seconds at the first levels), with a little to spare.
    private const double LongestWait = 12;
    private const double Step = 0.25;
    private static readonly TimeSpan GameTimeLimit = TimeSpan.FromMinutes(20);

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Following_the_hand_alone_earns_every_price_the_guide_asks_and_never_points_at_a_button_that_cannot_be_used()
    {
        var (longest, after) = FollowTheHand(hand =>
        {
            var target = hand.SceneObject.Parent!;
            Assert.True(IsUsable(target), $"the hand points at '{target.Path}', which is greyed out");
        });

        Assert.True(longest <= LongestWait, $"the guide showed no hand for {longest} s at a stretch, after the tap on {after}");
        Assert.All(new[] { 1, 2, 3, 4, 5, 6, 7 }, step => Assert.True(game.Scene.MineAreaGuideProcessor.IsComplteGuide(step), $"step {step}"));
        Assert.Equal(5, game.Rules.GetCurrentMineAreaData().MineTunnelDataList[0].UserMineTunnel!.Level);
    }

    [Fact]
    public void On_the_newcomers_way_no_note_covers_what_its_hand_points_at_or_a_button_on_its_screen()
    {
        var covered = new HashSet<string>();
        FollowTheHand(hand =>
        {
            if (!hand.Note.SceneObject.ActiveInHierarchy)
            {
                return;
            }
            var note = Box(hand.Note);
            var target = hand.SceneObject.Parent!;
            var frame = Box(hand.Frame);
            if (Overlaps(note, frame))
            {
                covered.Add($"\"{hand.Hint}\" covers the frame round '{target.Path}'");
            }
            foreach (var button in Buttons(ScreenOf(hand.SceneObject)).Where(b => Overlaps(note, Box(b))))
            {
                covered.Add($"\"{hand.Hint}\" covers the button '{button.Path}'");
            }
        });

        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    // Taps where the hand taps until the manager step is done, checking each hand before its tap; the longest
    // stretch without a hand on screen, and the tap it followed.
    private (double Longest, string After) FollowTheHand(Action<GuideOverlay> beforeTap)
    {
        var start = game.Clock.UtcNow;
        var unseen = 0.0;
        var longest = 0.0;
        var after = string.Empty;
        var taps = new List<string>();
        while (!game.Scene.MineAreaGuideProcessor.IsComplteGuide(7))
        {
            Assert.True(game.Clock.UtcNow - start < GameTimeLimit, $"the guide was not through its manager step in {GameTimeLimit}; last taps: {string.Join(" | ", taps.TakeLast(12))}");
            if (game.GuideHand() is not { } hand)
            {
                game.Seconds(Step);
                unseen += Step;
                if (unseen > longest)
                {
                    (longest, after) = (unseen, taps.LastOrDefault() ?? "the start");
                }
                continue;
            }
            unseen = 0;
            beforeTap(hand);
            taps.Add($"{hand.SceneObject.Parent!.Name}: {hand.Hint.Replace('\n', ' ')}");
            game.TapGuide();
            game.Seconds(Step);
        }
        return (longest, after);
    }

    private static Bounds2 Box(SceneObject o)
    {
        var box = o.GetComponent<BoxCollider>()!;
        return Bounds2.Around(new[] { box.Center - box.Size / 2, box.Center + box.Size / 2 }
            .Select(p => o.Transform.TransformPoint(new Vector3(p, 0))).Select(p => new Vector2(p.X, p.Y)));
    }

    private static Bounds2 Box(UIWidget widget) => Bounds2.Around(widget.WorldCorners.Select(p => new Vector2(p.X, p.Y)));

    // Touches of the size of a button; the screen-wide ones (a popup's backdrop, the mine's scrolling) are not buttons.
    private static IEnumerable<SceneObject> Buttons(SceneObject screen) =>
        screen.GetComponentsInChildren<UIButton>().Select(b => b.SceneObject)
            .Where(o => o.GetComponent<BoxCollider>() is { Size: { X: < 600, Y: < 600 } });

    // The popup an overlay is in, or the mine scene with its HUD.
    private static SceneObject ScreenOf(SceneObject o)
    {
        while (o.Parent is { Parent.Parent: not null } parent)
        {
            o = parent;
        }
        return o;
    }

    private static bool Overlaps(Bounds2 a, Bounds2 b)
    {
        var size = Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);
        return size.X > 1 && size.Y > 1;
    }

    // A greyed button, or any object inside one, cannot be used.
    private static bool IsUsable(SceneObject target)
    {
        for (var at = target; at != null; at = at.Parent)
        {
            if (at.GetComponent<Vy2ButtonDirection>() is { enabledFlag: false })
            {
                return false;
            }
        }
        return true;
    }
}
