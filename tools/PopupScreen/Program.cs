using System.Globalization;
using TorvaneMine.Art;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Tools.PopupScreen;

// Opens a window on a busy mine backdrop with one of the generic popups over it and saves the last frame:
//   xvfb-run -a dotnet run --project tools/PopupScreen -- MODE OUT.png [FRAMES]
// MODE: common-one, common-two, congratulation, toast (a toast over an open popup), frame (every part of the popup frame),
// none (the backdrop alone, to compare), guide (guide overlays), effects (coins, a rising amount and an opening, mid-flight).
if (args.Length < 2 || !PopupShowcase.Modes.Contains(args[0]))
{
    Console.Error.WriteLine($"usage: PopupScreen {string.Join('|', PopupShowcase.Modes)} OUT.png [FRAMES]");
    return 2;
}
var frames = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 60;
using var window = new RaylibWindow(540, 960, "Popup screen");
using var renderer = new RaylibRenderer(FontLocator.Find(), new SpriteAtlas(GameSprites.Catalog, Log.Warning));
using var host = new SceneHost(window, renderer, new RaylibInput(), scene => PopupShowcase.Build(scene, args[0]), PopupShowcase.RegisterTemplates);
host.Run(frames, args[1]);
Console.WriteLine(args[1]);
return 0;
