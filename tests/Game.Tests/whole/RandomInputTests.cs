using TorvaneMine.Game.Tests.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Sdk;

namespace TorvaneMine.Game.Tests.Whole;

/// <summary>
/// Ten thousand random gestures on the whole game, shared among fixed seeds, from a new player and
/// from a late game, with the game clock running three times as fast as the frames: nothing is logged
/// as an error, nothing throws, and every hundred gestures the player's document is sound. A failure
/// names the seed and the last gestures played.
/// </summary>
public sealed class RandomInputTests
{
    private const int GesturesPerSeed = 2_500;
    private const int CheckEvery = 100;

    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    [InlineData(true, 4)]
    public void Random_gestures_log_no_error_and_leave_a_sound_document(bool lateGame, int seed)
    {
        var errors = new List<string>();
        using var capture = Log.Capture((level, message) =>
        {
            if (level == LogLevel.Error)
            {
                errors.Add(message);
            }
        });
        using var game = new GameDriver();
        var draws = new Random(seed);
        game.Rules.RandomFactory = () => new Random(draws.Next());
        if (lateGame)
        {
            game.PlayToLateGame(seed);
            game.Rules.RandomFactory = () => new Random(draws.Next());
        }
        // The options' links would open real browser windows.
        PlatformSdk.System = new NoBrowser(PlatformSdk.System);
        game.Host.Window.FrameSeconds = 1.0 / 3;
        var player = new RandomPlayer(game, seed) { ClockRate = 3 };

        for (int i = 1; i <= GesturesPerSeed; i++)
        {
            try
            {
                player.Play(player.Next());
            }
            catch (Exception e)
            {
                Assert.Fail(Report(player, $"the gesture threw {e}"));
            }
            if (errors.Count > 0)
            {
                Assert.Fail(Report(player, $"an error was logged: {errors[0]}"));
            }
            if (i % CheckEvery == 0 && GameInvariants.Faults(game.Rules.Document) is [_, ..] faults)
            {
                Assert.Fail(Report(player, string.Join("\n", faults)));
            }
        }
    }

    private static string Report(RandomPlayer player, string what) =>
        $"seed {player.Seed}, after {player.Played} gestures: {what}\nthe last gestures:\n{player.LastEvents}";
}
