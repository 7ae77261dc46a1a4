/*
 * Replays a tab-separated list of draws until the time is up or the window is closed, then prints
 * how many frames it managed. The set-up has a fixed order: the window opens first because the
 * font and the textures need its graphics context, and both must be loaded before Compile, whose
 * calls hold on to them. Compile turns each line into a delegate, with F and C parsing its numbers
 * and colours, so a malformed number fails before the first frame.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

// The yardstick for the game's frame: raylib alone drawing, every frame, the quads and texts that a late
// mine's frame shows (written by `TorvaneMine.Bench visible-frame`), with the game's font, at 60 frames
// a second in a 540 x 960 window, for a number of seconds. Sprites are plain textures of their drawn size,
// filtered as the game's are.
//   PlainLoop FRAME.txt FONT.ttf SECONDS
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: PlainLoop FRAME.txt FONT.ttf SECONDS");
    return 2;
}
var draws = File.ReadAllLines(args[0]).Select(line => line.Split('\t')).ToArray();
var seconds = double.Parse(args[2], CultureInfo.InvariantCulture);
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(540, 960, "Plain loop");
Raylib.SetTargetFPS(60);
// Code points 32 to 126 and 160 to 255, which is ASCII and Latin-1 without their control codes;
// only these glyphs are loaded.
int[] codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96)];
var font = Raylib.LoadFontEx(args[1], 96, codepoints, codepoints.Length);
Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
var textures = new Dictionary<string, Texture2D>();
// Where runs lazily, so ContainsKey sees the names added by earlier turns of the loop, and the
// first line of each sprite sets its texture's size. A ToArray before the loop would let repeats
// through.
foreach (var d in draws.Where(d => d[0] == "S" && !textures.ContainsKey(d[1])))
{
    var image = Raylib.GenImageColor(Math.Max(1, (int)F(d[4])), Math.Max(1, Math.Min(2048, (int)F(d[5]))), Color.White);
    textures[d[1]] = Raylib.LoadTextureFromImage(image);
    Raylib.SetTextureFilter(textures[d[1]], TextureFilter.Bilinear);
    Raylib.UnloadImage(image);
}
// Each line is read once into a call; a frame only draws.
var calls = draws.Select(Compile).ToArray();
var frames = 0;
var clock = Stopwatch.StartNew();
while (clock.Elapsed.TotalSeconds < seconds && !Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(16, 18, 24, 255));
    foreach (var call in calls)
    {
        call();
    }
    Raylib.EndDrawing();
    frames++;
}
Console.WriteLine($"{frames} frames in {clock.Elapsed.TotalSeconds:F2} s, {draws.Length} draws a frame");
Raylib.CloseWindow();
return 0;

Action Compile(string[] d)
{
    switch (d[0])
    {
        case "K":
            // The corner is cut to whole pixels and the size rounded up: x 10.6 and width 20.2
            // give 10 and 21.
            var (x, y, sw, sh) = ((int)F(d[1]), (int)F(d[2]), (int)MathF.Ceiling(F(d[3])), (int)MathF.Ceiling(F(d[4])));
            return () => Raylib.BeginScissorMode(x, y, sw, sh);
        case "k":
            return Raylib.EndScissorMode;
        case "R":
            var rect = new Rectangle(F(d[1]), F(d[2]), F(d[3]), F(d[4]));
            var fill = C(d[5]);
            return () => Raylib.DrawRectangleRec(rect, fill);
        case "O":
            var box = new Rectangle(F(d[1]), F(d[2]), F(d[3]), F(d[4]));
            var (thickness, edge) = (F(d[5]), C(d[6]));
            return () => Raylib.DrawRectangleLinesEx(box, thickness, edge);
        case "L":
            var (from, to, width, ink) = (new Vector2(F(d[1]), F(d[2])), new Vector2(F(d[3]), F(d[4])), F(d[5]), C(d[6]));
            return () => Raylib.DrawLineEx(from, to, width, ink);
        case "C":
            var (centre, radius, disc) = (new Vector2(F(d[1]), F(d[2])), F(d[3]), C(d[4]));
            return () => Raylib.DrawCircleV(centre, radius, disc);
        case "c":
            var (middle, r, ring) = (new Vector2(F(d[1]), F(d[2])), F(d[3]), C(d[4]));
            return () => Raylib.DrawCircleLinesV(middle, r, ring);
        case "T":
            var (at, size, colour, text) = (new Vector2(F(d[1]), F(d[2])), F(d[3]), C(d[4]), d[5]);
            return () => Raylib.DrawTextEx(font, text, at, size, 0, colour);
        case "S":
            var texture = textures[d[1]];
            var (w, h) = (F(d[4]), F(d[5]));
            var source = new Rectangle(0, 0, texture.Width, texture.Height);
            // raylib lays the origin on the destination's position and turns about it. Moving both
            // by half the size turns the sprite about its centre without shifting it: x 100 and
            // width 40 give 120 less 20.
            var destination = new Rectangle(F(d[2]) + w / 2, F(d[3]) + h / 2, w, h);
            // raylib turns clockwise for positive angles, so the file's angles count the other
            // way.
            var (turn, tint) = (-F(d[6]), C(d[7]));
            return () => Raylib.DrawTexturePro(texture, source, destination, new Vector2(w / 2, h / 2), turn, tint);
        default:
            throw new FormatException($"unknown draw \"{d[0]}\"");
    }
}

static float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);

static Color C(string s)
{
    var p = s.Split(',');
    return new Color(Channel(p[0]), Channel(p[1]), Channel(p[2]), Channel(p[3]));
}

static byte Channel(string text) => byte.Parse(text, CultureInfo.InvariantCulture);
