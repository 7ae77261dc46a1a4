using System.Globalization;
using TorvaneMine;
using TorvaneMine.Art;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Audio;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Storage;
using TorvaneMine.Tools.GameScreen;

// Plays the real game in a real window and saves frames:
//   xvfb-run -a dotnet run --project tools/GameScreen -- DATA_DIR OUT_PREFIX [FRAMES] [EVERY]
// as a newcomer who taps by turns what the guide points at and a waiting unit, writing OUT_PREFIX-0600.png,
// OUT_PREFIX-1200.png, ... up to FRAMES (3600, a minute) every EVERY frames (600);
//   xvfb-run -a dotnet run --project tools/GameScreen -- tour DATA_DIR OUT_PREFIX
// over a game some days in, the mine and then every menu of the HUD, OUT_PREFIX-mine.png, OUT_PREFIX-shop.png, ...
//   xvfb-run -a dotnet run --project tools/GameScreen -- hand DATA_DIR OUT_PREFIX
// from a fresh game, tapping only where the guide's hand taps until every unit has a manager, a shot at each new note.
//   xvfb-run -a dotnet run --project tools/GameScreen -- still DATA_DIR OUT.png [WxH] [TIER|STOP]
// over the data folder's game with its opening popups closed, the view at the top, on a tunnel's TIER or with a tour stop's popup, one shot.
if (args.Length > 2 && args[0] == "still")
{
    return StillShot(args[1..]);
}
bool tour = args.Length > 0 && args[0] == "tour";
bool hand = args.Length > 0 && args[0] == "hand";
var rest = tour || hand ? args[1..] : args;
if (rest.Length < 2)
{
    Console.Error.WriteLine("usage: GameScreen [tour|hand] DATA_DIR OUT_PREFIX [FRAMES] [EVERY]");
    return 2;
}
int frames = rest.Length > 2 ? int.Parse(rest[2], CultureInfo.InvariantCulture) : 3600;
int every = rest.Length > 3 ? int.Parse(rest[3], CultureInfo.InvariantCulture) : 600;
Directory.CreateDirectory(rest[0]);
TorvaneMine.Program.StartServices(rest[0]);
if (tour)
{
    SceneTour.Seed();
}
using var window = new RaylibWindow(540, 960, TitleCard.Title);
using var renderer = new RaylibRenderer(FontLocator.Find(), new SpriteAtlas(GameSprites.Catalog, Log.Warning));
using var audio = new GameAudio(new NullAudioBackend(), GameSounds.Render());
var input = new ScriptedInput();
using var host = new SceneHost(window, renderer, input, scene => MineAreaSceneTemplate.Build(scene, audio), GameTemplates.Register);
if (tour)
{
    TourShots(host, rest[1]);
}
else if (hand)
{
    var follower = new HandFollower(host, input);
    for (int frame = 1; frame <= frames * 10 && !follower.Done; frame++)
    {
        Step(host, follower.BeforeFrame(frame, rest[1]));
    }
}
else
{
    var player = new GuidedPlayer(host, input);
    for (int frame = 1; frame <= frames; frame++)
    {
        player.BeforeFrame(frame);
        Step(host, frame % every == 0 ? $"{rest[1]}-{frame:0000}.png" : null);
    }
}
host.Shutdown();
Settings.Store.Save();
Settings.Store.Dispose();
return 0;

// Each stop opens its menu over the loaded mine, lets it settle, takes the shot and closes it again.
static void TourShots(SceneHost host, string prefix)
{
    while (host.Scene.FindObjectOfType<MineAreaScene>() is not { Initialized: true })
    {
        host.Step();
    }
    foreach (var (shot, open) in SceneTour.Stops)
    {
        var scene = host.Scene.FindObjectOfType<MineAreaScene>()!;
        open(scene);
        for (int i = 0; i < 90; i++)
        {
            host.Step();
        }
        Step(host, $"{prefix}-{shot}.png");
        scene.PopupTrack.CloseAll();
        for (int i = 0; i < 30; i++)
        {
            host.Step();
        }
    }
}

static int StillShot(string[] args)
{
    var size = args.Length > 2 ? args[2].Split('x').Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray() : [540, 960];
    var stop = args.Length > 3 ? args[3] : "";
    int tier = int.TryParse(stop, CultureInfo.InvariantCulture, out var t) ? t : 0;
    TorvaneMine.Program.StartServices(args[0]);
    using var window = new RaylibWindow(size[0], size[1], TitleCard.Title);
    using var renderer = new RaylibRenderer(FontLocator.Find(), new SpriteAtlas(GameSprites.Catalog, Log.Warning));
    using var audio = new GameAudio(new NullAudioBackend(), GameSounds.Render());
    using var host = new SceneHost(window, renderer, new ScriptedInput(), scene => MineAreaSceneTemplate.Build(scene, audio), GameTemplates.Register);
    while (host.Scene.FindObjectOfType<MineAreaScene>() is not { Initialized: true })
    {
        host.Step();
    }
    var mine = host.Scene.FindObjectOfType<MineAreaScene>()!;
    // The start's results come one after another; each is closed as it opens.
    for (int i = 0; i < 600; i++)
    {
        mine.PopupTrack.CloseAll();
        host.Step();
    }
    if (tier > 0 && mine.TunnelSlotDataList.FirstOrDefault(d => d.Tier == tier) is { } data)
    {
        mine.SetFocus(mine.GetTunnelSlot(data.MineTunnelData.MineTunnel.MineTunnelId)!.Transform, 20);
    }
    if (SceneTour.Stops.FirstOrDefault(s => s.Shot == stop) is { Open: { } open })
    {
        open(mine);
    }
    for (int i = 0; i < 120; i++)
    {
        host.Step();
    }
    Step(host, args[1]);
    host.Shutdown();
    Settings.Store.Dispose();
    return 0;
}

static void Step(SceneHost host, string? shot)
{
    host.Step(shot);
    if (shot != null)
    {
        Console.WriteLine(shot);
    }
}
