using TorvaneMine.Art;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Tools.AtlasSheet;

// Paints every atlas sprite onto contact sheets so the art can be looked at:
//   dotnet run --project tools/AtlasSheet -- OUT_DIR [NAME_PREFIX...]
// One sheet per prefix (all sprites when none), each sprite on a checker so transparency shows.
string outDir = args.Length > 0 ? args[0] : ".";
Directory.CreateDirectory(outDir);
string[] prefixes = args.Length > 1 ? args[1..] : [""];
var atlas = new SpriteAtlas(GameSprites.Catalog);
foreach (string prefix in prefixes)
{
    var names = GameSprites.Catalog.Names.Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
    if (names.Count == 0)
        continue;
    var images = names.Select(atlas.Get).ToList();
    string file = Path.Combine(outDir, $"atlas{(prefix.Length == 0 ? "" : "-" + prefix.TrimEnd('_', '-'))}.png");
    ContactSheet.Write(file, images);
    Console.WriteLine($"{file}: {images.Count} sprites");
}
