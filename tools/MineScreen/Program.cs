using System.Globalization;
using TorvaneMine;
using TorvaneMine.Art;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Tools.MineScreen;

// Opens a window on the mine built from the game's own slots, frames and HUD over a real rules service
// and saves the last frame:
//   xvfb-run -a dotnet run --project tools/MineScreen -- MODE OUT.png [FRAMES]
// MODE: top (the surface and the first tunnels: open, managed and sealed), deep (scrolled to the first
// barrier), barriers (a barrier in each state), boosts (boosts and skill timers running), huge (1,000-digit amounts).
if (args.Length < 2 || !MineShowcase.Modes.Contains(args[0]))
{
    Console.Error.WriteLine($"usage: MineScreen {string.Join('|', MineShowcase.Modes)} OUT.png [FRAMES]");
    return 2;
}
int frames = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 150;
using var window = new RaylibWindow(540, 960, "Mine screen");
using var renderer = new RaylibRenderer(FontLocator.Find(), new SpriteAtlas(GameSprites.Catalog, Log.Warning));
using var host = new SceneHost(window, renderer, new RaylibInput(), scene => MineShowcase.Build(scene, args[0]), GameTemplates.Register);
host.Run(frames, args[1]);
Console.WriteLine(args[1]);
return 0;
