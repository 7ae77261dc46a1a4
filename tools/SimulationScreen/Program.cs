using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Tools.SimulationScreen;

// Opens a window on a running mine (a few tunnels, the elevator and the ground, every unit managed)
// and saves a frame taken mid-trip, so the worker figures can be looked at:
//   xvfb-run -a dotnet run --project tools/SimulationScreen -- OUT.png [FRAMES]
string output = args.Length > 0 ? args[0] : "simulation.png";
int frames = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 150;
using var window = new RaylibWindow(540, 960, "Simulation screen");
using var renderer = new RaylibRenderer(FontLocator.Find());
using var host = new SceneHost(window, renderer, new RaylibInput(), MineScreen.Build);
host.Run(frames, output);
Console.WriteLine(output);
