using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;
using TorvaneMine;
using TorvaneMine.Art;
using TorvaneMine.Tools.SimulationScreen;

// Opens a window on a running mine (a few tunnels, the elevator and the ground, every unit managed)
// and saves a frame taken mid-trip, so the worker figures can be looked at:
//   xvfb-run -a dotnet run --project tools/SimulationScreen -- OUT.png [FRAMES] [WIDTHxHEIGHT]
// A larger window (1080x1920) shows the figures at twice the size.
var culture = System.Globalization.CultureInfo.InvariantCulture;
string output = args.Length > 0 ? args[0] : "simulation.png";
int frames = args.Length > 1 ? int.Parse(args[1], culture) : 150;
var size = args.Length > 2 ? args[2].Split('x') : ["540", "960"];
using var window = new RaylibWindow(int.Parse(size[0], culture), int.Parse(size[1], culture), "Simulation screen");
using var renderer = new RaylibRenderer(FontLocator.Find(), new SpriteAtlas(GameSprites.Catalog, Log.Warning));
using var host = new SceneHost(window, renderer, new RaylibInput(), MineScreen.Build, GameTemplates.Register);
host.Run(frames, output);
Console.WriteLine(output);
