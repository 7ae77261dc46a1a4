using System.Numerics;
using TorvaneMine.Game.Tests.MineScene;
using TorvaneMine.Platform.Input;

namespace TorvaneMine.Game.Tests.Whole;

/// <summary>
/// Plays random gestures on a running game from a seed: clicks held a frame and taps within one, drags, long presses, wheel turns and
/// Escape, half of them at the centre of something that takes touches (so buttons do get pressed), the
/// rest anywhere on the canvas. The game clock runs <see cref="ClockRate"/> times as fast as the frames,
/// so timers, skills and boosts run out within a run. It keeps the last gestures for a failure's report.
/// </summary>
public sealed class RandomPlayer(GameDriver game, int seed)
{
    private const int KeptEvents = 20;

    private readonly Random random = new(seed);
    private readonly Queue<InputEvent> last = new();

    public int Seed => seed;

    /// <summary>Game-clock seconds per second of frame time.</summary>
    public double ClockRate { get; init; } = 1;

    public int Played { get; private set; }

    /// <summary>The last gestures played, oldest first, one a line.</summary>
    public string LastEvents => string.Join("\n", last.Select((e, i) => $"  #{Played - last.Count + i + 1}: {e}"));

    public InputEvent Next() => InputEvent.Draw(random, Position);

    /// <summary>Plays one gesture and the pause after it: mostly none or a frame, now and then a few seconds.</summary>
    public void Play(InputEvent e)
    {
        last.Enqueue(e);
        if (last.Count > KeptEvents)
        {
            last.Dequeue();
        }
        Played++;
        var input = game.Host.Input;
        switch (e.Kind)
        {
            case InputEventKind.Click:
                input.Press(e.X, e.Y);
                Frames(1);
                input.Release();
                break;
            case InputEventKind.Tap:
                input.Click(e.X, e.Y);
                break;
            case InputEventKind.LongPress:
                input.Press(e.X, e.Y);
                Seconds(e.Amount);
                input.Release();
                break;
            case InputEventKind.Drag:
                input.Press(e.X, e.Y);
                Frames(1);
                input.MoveTo((e.X + e.ToX) / 2, (e.Y + e.ToY) / 2);
                Frames(1);
                input.MoveTo(e.ToX, e.ToY);
                Frames(1);
                input.Release();
                break;
            case InputEventKind.Wheel:
                input.MoveTo(e.X, e.Y);
                input.Scroll(e.Amount);
                break;
            case InputEventKind.Escape:
                input.Back();
                break;
        }
        Frames(1);
        int rest = random.Next(100);
        if (rest < 2)
        {
            Seconds(2 + random.Next(5));
        }
        else if (rest < 25)
        {
            Frames(1);
        }
    }

    /// <summary>Runs frames, the game clock moving <see cref="ClockRate"/> frame times each.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            game.Clock.AdvanceSeconds(game.Host.Window.FrameSeconds * ClockRate);
            game.Host.Host.Step();
        }
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / game.Host.Window.FrameSeconds - 1e-9));

    private Vector2 Position()
    {
        if (random.Next(2) == 0)
        {
            var targets = game.Host.Scene.AllObjects().Where(o => o.ActiveInHierarchy && o.GetComponent<BoxCollider>() != null).ToList();
            if (targets.Count > 0)
            {
                var target = targets[random.Next(targets.Count)];
                var centre = target.Transform.TransformPoint(new Vector3(target.GetComponent<BoxCollider>()!.Center, 0));
                return new Vector2(centre.X, centre.Y);
            }
        }
        return InputEvent.AnywhereOnCanvas(random);
    }
}
