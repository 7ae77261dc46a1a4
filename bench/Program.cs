using BenchmarkDotNet.Running;
using TorvaneMine.Bench.MineScene;
using TorvaneMine.Bench.Startup;
using TorvaneMine.Game.Tests.MineScene;

// Besides the benchmark suite, two helpers of bench/startup.sh:
//   late-mine DIR      saves a late mine (30 open tunnels) in the data folder DIR
//   visible-frame FILE writes the draws of a late mine's frame that show in a 540 x 960 window
switch (args)
{
    case ["late-mine", var folder]:
        using (var game = new GameDriver(Directory.CreateDirectory(folder).FullName, DateTime.UtcNow))
        {
            LateMine.Make(game);
        }
        break;
    case ["visible-frame", var file]:
        using (var game = new GameDriver(start: DateTime.UtcNow))
        {
            LateMine.Make(game);
            game.Seconds(10);
            var shown = VisibleFrame.Write(game.Host.Renderer.Calls, game.Host.Renderer.Viewport, file);
            Console.WriteLine($"{shown} draws of {game.Host.Renderer.Calls.Count} show in the window");
        }
        break;
    default:
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        break;
}
