using TorvaneMine.Art;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Tools.WidgetScreen;

// Opens a window on a screen of sample widgets and saves its last frame, so the kit can be looked at:
//   xvfb-run -a dotnet run --project tools/WidgetScreen -- OUT.png [FRAMES]
string output = args.Length > 0 ? args[0] : "widgets.png";
int frames = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 90;
using var window = new RaylibWindow(540, 960, "Widget screen");
using var renderer = new RaylibRenderer(FontLocator.Find(), new SpriteAtlas(GameSprites.Catalog, Log.Warning));
using var host = new SceneHost(window, renderer, new RaylibInput(), SampleScreen.Build);
host.Run(frames, output);
Console.WriteLine(output);
