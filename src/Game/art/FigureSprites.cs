/*
 * Paints the miner, carrier, manager and elevator cab sprites, and supplies the names their frames
 * are registered under. GameSprites walks the frame enums and the manager lists, asks the name
 * methods for a key and pairs it with the matching painter. A figure painter first turns its frame
 * or title into a few numbers and colours, then draws from back to front, because later shapes
 * cover earlier ones. Pose mirrors forward offsets, so one set of coordinates serves both
 * directions. Heights are mostly fractions of the canvas and widths mostly fixed units, which ties
 * the painters to their registered canvas sizes.
 */
using System.Numerics;
using TorvaneMine.Platform.Rendering;
using static TorvaneMine.Art.Cartoon;
using static TorvaneMine.Art.Pictograms;

namespace TorvaneMine.Art;

/// <summary>
/// Whole-figure frames of the workers and managers, each painted facing the way it moves; the figure
/// components pick a frame from their animator state. Every figure stands on the bottom edge.
/// </summary>
internal static class FigureSprites
{
    /// <summary>
    /// GameSprites registers a sprite for each value, so a new one also needs its own case in
    /// MinerSprite; without it the frame would take the name Miner_Carry_2.
    /// </summary>
    public enum MinerFrame
    {
        Stand,
        Walk1,
        Walk2,
        Swing1,
        Swing2,
        Carry1,
        Carry2,
    }

    /// <summary>
    /// Left1, Left2 and Load1 are painted facing left, the rest facing right. Load1 digs at the
    /// ground away from the cart, and Load2 turns to hold the shovel over it.
    /// </summary>
    public enum CarrierFrame
    {
        Stand,
        Left1,
        Left2,
        Load1,
        Load2,
        Right1,
        Right2,
        Unload,
    }

    /// <summary>The manager figures' props, by the figure word of their template.</summary>
    public static readonly IReadOnlyList<string> ManagerLooks = ["MiningSpeed", "MovingSpeed", "LoadingSpeed", "LoadExpansion", "UpgradeCashDown"];

    /// <summary>
    /// Manager compares these words by exact case. With the five looks and the two gestures they
    /// make 5 × 3 × 2 = 30 sprites.
    /// </summary>
    public static readonly IReadOnlyList<string> ManagerTitles = ["Junior", "Senior", "Executive"];

    /// <summary>
    /// The last arm serves Carry2 and also catches undefined values, so the switch does not throw.
    /// </summary>
    public static string MinerSprite(MinerFrame frame) => frame switch
    {
        MinerFrame.Stand => "Miner_Stand",
        MinerFrame.Walk1 => "Miner_Walk_1",
        MinerFrame.Walk2 => "Miner_Walk_2",
        MinerFrame.Swing1 => "Miner_Swing_1",
        MinerFrame.Swing2 => "Miner_Swing_2",
        MinerFrame.Carry1 => "Miner_Carry_1",
        _ => "Miner_Carry_2",
    };

    /// <summary>
    /// Unload is the fallback here, so a frame added without a case would share the name
    /// Carrier_Unload.
    /// </summary>
    public static string CarrierSprite(CarrierFrame frame) => frame switch
    {
        CarrierFrame.Stand => "Carrier_Stand",
        CarrierFrame.Left1 => "Carrier_Left_1",
        CarrierFrame.Left2 => "Carrier_Left_2",
        CarrierFrame.Load1 => "Carrier_Load_1",
        CarrierFrame.Load2 => "Carrier_Load_2",
        CarrierFrame.Right1 => "Carrier_Right_1",
        CarrierFrame.Right2 => "Carrier_Right_2",
        _ => "Carrier_Unload",
    };

    /// <summary>The frame of a manager template's figure ("MiningSpeed", "Executive"); the order gesture ends in "_Order".</summary>
    public static string ManagerSprite(string look, string title, bool order) => order ? $"Manager_{look}-{title}_Order" : $"Manager_{look}-{title}";

    private static readonly Rgba Overalls = Rgba.FromHex(0xE8842A);
    private static readonly Rgba Denim = Rgba.FromHex(0x3A5A8A);
    /// <summary>
    /// Colours the miner's belt, the boots that Leg draws and the grip on the carrier's cart, so a
    /// change shows on all of them.
    /// </summary>
    private static readonly Rgba Leather = Rgba.FromHex(0x5A3A22);
    private static readonly Rgba CartIron = Rgba.FromHex(0x7A8A9A);
    private static readonly Rgba Wheel = Rgba.FromHex(0x474D58);
    private static readonly Rgba Cab = Rgba.FromHex(0xC8443A);

    public static void Miner(PixelCanvas c, MinerFrame frame)
    {
        float h = c.Height, line = 3f;
        bool carry = frame is MinerFrame.Carry1 or MinerFrame.Carry2;
        // The Carry frames mirror the miner. On the 96 wide canvas the centre is 48, so X(8) gives
        // 56 when he faces right and 40 when he faces left.
        var body = new Pose(c.Width * 0.5f, carry ? -1f : 1f);
        // Stride swings the front leg by up to 12 units, and the back leg gets the negative. Walk1
        // puts the feet at 5 + 12 = 17 and -5 - 12 = -17 from the centre line; Walk2 puts them at
        // -7 and 7, so the legs cross and the two frames alternate as steps.
        float stride = frame switch
        {
            MinerFrame.Walk1 or MinerFrame.Carry1 => 1f,
            MinerFrame.Walk2 or MinerFrame.Carry2 => -1f,
            MinerFrame.Swing1 => -0.4f,
            MinerFrame.Swing2 => 0.6f,
            _ => 0.2f,
        };
        // Lean shifts the torso and head but not the legs, so he bends at the hip: 3 back for the
        // raised pick, 4 forward for the strike.
        float lean = frame switch { MinerFrame.Swing1 => -3f, MinerFrame.Swing2 => 4f, MinerFrame.Carry1 or MinerFrame.Carry2 => 3f, _ => 0f };
        float shoulderY = h * 0.43f;

        // The arm behind the body comes first.
        if (carry)
        {
            // The far hand is 18 behind the centre in Carry1 and 6 behind in Carry2, so it swings
            // with the step.
            Rod(c, body.X(-6), shoulderY, body.X(-12 - stride * 6), h * 0.62f, 7, Skin, 2);
        }
        // The back leg goes first so the front leg covers it where they cross; the torso then
        // hides both hip ends.
        Leg(c, body, -5f, h, -stride, Denim, line);
        Leg(c, body, 5f, h, stride, Denim, line);
        // Half the width comes off after X has mirrored the centre, because the box extends to the
        // right whichever way he faces.
        Box(c, body.X(lean) - 17, h * 0.38f, 34, h * 0.3f, 9, Overalls, line);
        c.FillRect(body.X(lean) - 15, h * 0.58f, 30, 4, Leather);
        c.FillCircle(body.X(lean + 8), h * 0.47f, 2.5f, Gold);
        if (carry)
        {
            // The ore sack rides on his back, its neck over his shoulder.
            Sack(c, body.X(lean - 20) - 24, h * 0.18f, 48, line, Rgba.FromHex(0xC8A070));
            c.FillCircle(body.X(lean - 20) - 5, h * 0.18f + 10, 4.5f, Gold);
            c.FillCircle(body.X(lean - 20) + 4, h * 0.18f + 9, 3.5f, Gold.Darken(0.15f));
        }
        Head(c, body.X(lean + 2), h * 0.25f, 15, line, body.Facing, Gold, lamp: true);

        // In each case the pick is painted before the arm, so the hand lies over the handle.
        switch (frame)
        {
            case MinerFrame.Swing1:
                Pick(c, V(body.X(-2), h * 0.32f), V(body.X(-28), h * 0.06f), line);
                Rod(c, body.X(lean + 8), shoulderY, body.X(-2), h * 0.33f, 7, Skin, 2);
                break;
            case MinerFrame.Swing2:
                // The handle ends 42 ahead of the centre, at x = 90 on the 96 wide canvas, and the
                // chips are placed from a point 2 further on.
                Pick(c, V(body.X(20), h * 0.5f), V(body.X(42), h * 0.72f), line);
                Rod(c, body.X(lean + 8), shoulderY, body.X(20), h * 0.5f, 7, Skin, 2);
                Chips(c, body.X(44), h * 0.82f, body.Facing);
                break;
            case MinerFrame.Carry1:
            case MinerFrame.Carry2:
                // The near arm bends back over the shoulder to hold the sack, and the ball at its
                // end is the fist.
                Rod(c, body.X(lean + 8), shoulderY, body.X(lean - 12), h * 0.29f, 7, Skin, 2);
                Ball(c, body.X(lean - 12), h * 0.29f, 4.5f, 4.5f, Skin, 1.5f);
                break;
            default:
                // Stand and both Walk frames rest the pick over the shoulder with its head behind;
                // only the hand shifts a little with the stride.
                Pick(c, V(body.X(12), h * 0.52f), V(body.X(-18), h * 0.16f), line);
                Rod(c, body.X(lean + 8), shoulderY, body.X(12 + stride * 2), h * 0.52f, 7, Skin, 2);
                break;
        }
    }

    /// <summary>
    /// The cart keeps its place on the right and is not mirrored; only the man turns, about a
    /// centre at 0.3 of the width. Facing right he pushes the cart, facing left he pulls it behind
    /// him.
    /// </summary>
    public static void Carrier(PixelCanvas c, CarrierFrame frame)
    {
        float h = c.Height, line = 3f;
        bool left = frame is CarrierFrame.Left1 or CarrierFrame.Left2 or CarrierFrame.Load1;
        var body = new Pose(c.Width * 0.3f, left ? -1f : 1f);
        float stride = frame switch
        {
            CarrierFrame.Left1 or CarrierFrame.Right1 => 1f,
            CarrierFrame.Left2 or CarrierFrame.Right2 => -1f,
            _ => 0.2f,
        };
        float tilt = frame == CarrierFrame.Unload ? 10f : 0f;
        Cart(c, c.Width * 0.54f, h * 0.46f, c.Width * 0.42f, h * 0.3f, tilt, line);

        float hipY = h * 0.66f, shoulderY = h * 0.42f;
        float lean = frame is CarrierFrame.Right1 or CarrierFrame.Right2 ? 4f : frame == CarrierFrame.Load1 ? 3f : 0f;
        Leg(c, body, -5f, h, -stride, Denim, line, hipY);
        Leg(c, body, 5f, h, stride, Denim, line, hipY);
        Box(c, body.X(lean) - 15, h * 0.36f, 30, h * 0.32f, 8, Green, line);
        Head(c, body.X(lean + 2), h * 0.24f, 13, line, body.Facing, Rgba.FromHex(0xF0F0F0), lamp: false);
        // The handle has to rise with the tilted rim or the hands would miss it: on the 112 high
        // canvas it is at y = 56, and at 46 when unloading.
        var handle = V(c.Width * 0.54f + 2, h * 0.5f - tilt);
        switch (frame)
        {
            case CarrierFrame.Load1:
                // This blade point mirrors with the body, so it lands left of him at about 43 - 30
                // = 13, away from the cart.
                Shovel(c, V(body.X(lean + 6), shoulderY + 6), V(body.X(30), h * 0.9f), line);
                break;
            case CarrierFrame.Load2:
                // The blade is placed by the canvas and not by the body, because it must end above
                // the fixed cart: y is about 34, while the rim is at about 52.
                Shovel(c, V(body.X(lean + 8), shoulderY), V(c.Width * 0.66f, h * 0.3f), line);
                break;
            default:
                Rod(c, body.X(lean + 6), shoulderY + 4, handle.X - 10, handle.Y, 7, Skin, 2);
                Rod(c, handle.X - 12, handle.Y, handle.X + 2, handle.Y + 2, 5, Leather, 2);
                break;
        }
    }

    /// <summary>The cab's back: the hanger, the roof and floor beams and the dark inside; cargo sits on its floor.</summary>
    public static void ElevatorCab(PixelCanvas c)
    {
        float w = c.Width, h = c.Height, line = 3f;
        Rod(c, w * 0.5f, 0, w * 0.5f, h * 0.1f, 4, Steel, 2);
        c.FillCircle(w * 0.5f, h * 0.1f, 6, Steel.Darken(0.3f));
        c.FillRect(w * 0.09f, h * 0.16f, w * 0.82f, h * 0.7f, Fill.Vertical(Rgba.FromHex(0x3A3030), Rgba.FromHex(0x1E1818)));
        // Three slats split the back wall, 0.82 of the width, into quarters of 0.205. At 140 wide
        // they stand at about 41, 70 and 99.
        for (int i = 1; i < 4; i++)
        {
            c.DrawLine(w * (0.09f + i * 0.205f), h * 0.18f, w * (0.09f + i * 0.205f), h * 0.84f, 2, Rgba.FromHex(0x4A3E3A));
        }
        // The beams follow the wall and are wider than it, so they cover its top and bottom edges.
        Box(c, w * 0.04f, h * 0.1f, w * 0.92f, h * 0.09f, 4, Cab, line);
        Box(c, w * 0.04f, h * 0.85f, w * 0.92f, h * 0.12f, 4, Cab, line);
    }

    /// <summary>The cab's front: posts and a low gate, open above so the load shows.</summary>
    public static void ElevatorCabFront(PixelCanvas c)
    {
        float w = c.Width, h = c.Height, line = 3f;
        Box(c, w * 0.03f, h * 0.1f, w * 0.1f, h * 0.87f, 3, Steel, line);
        Box(c, w * 0.87f, h * 0.1f, w * 0.1f, h * 0.87f, 3, Steel, line);
        float top = h * 0.6f, bottom = h * 0.85f;
        Rod(c, w * 0.12f, top, w * 0.88f, top, 6, Gold, line);
        Rod(c, w * 0.12f, top, w * 0.5f, bottom, 4, Gold.Darken(0.15f), 2);
        Rod(c, w * 0.88f, top, w * 0.5f, bottom, 4, Gold.Darken(0.15f), 2);
        // Repeats the floor beam of ElevatorCab at the same coordinates, so the two sprites line
        // up when laid over each other, and covers the point where the braces meet.
        Box(c, w * 0.04f, h * 0.85f, w * 0.92f, h * 0.12f, 4, Cab, line);
        c.FillCircle(w * 0.2f, h * 0.91f, 3, Ink);
        c.FillCircle(w * 0.8f, h * 0.91f, 3, Ink);
    }

    /// <summary>A manager of a look and title: hard hat and suit by title, the skill's prop on a chest badge, a clipboard; pointing when giving the order.</summary>
    public static void Manager(PixelCanvas c, string look, string title, bool order)
    {
        float w = c.Width, h = c.Height, line = 3f;
        var body = new Pose(w * 0.46f, 1f);
        // A title that matches neither word gets the junior colours.
        var (suit, hat) = title switch
        {
            "Executive" => (Rgba.FromHex(0x2E2E3A), Gold),
            "Senior" => (Rgba.FromHex(0x3A5A8A), Rgba.FromHex(0xF4F4F4)),
            _ => (Rgba.FromHex(0xE88A2A), Rgba.FromHex(0xF6D23A)),
        };
        Leg(c, body, -5f, h, -0.15f, Rgba.FromHex(0x34343E), line);
        Leg(c, body, 5f, h, 0.15f, Rgba.FromHex(0x34343E), line);
        Box(c, body.X(0) - 18, h * 0.38f, 36, h * 0.31f, 9, suit, line);
        Vector2[] collar = [V(body.X(-7), h * 0.38f), V(body.X(7), h * 0.38f), V(body.X(0), h * 0.5f)];
        c.FillPolygon(collar, Rgba.White);
        Vector2[] tie = [V(body.X(-2.5f), h * 0.41f), V(body.X(2.5f), h * 0.41f), V(body.X(4), h * 0.56f), V(body.X(0), h * 0.6f), V(body.X(-4), h * 0.56f)];
        // The tie must follow the collar, as they overlap down the middle.
        Shape(c, tie, title == "Executive" ? Gold : Red, 1.5f);
        Badge(c, body.X(-9), h * 0.56f, 8.5f, look);
        Head(c, body.X(2), h * 0.25f, 15, line, 1f, hat, lamp: false);
        if (order)
        {
            // The open mouth covers the front end of the mouth line drawn by Head, so it has to
            // come after that call.
            c.FillEllipse(body.X(11), h * 0.29f, 3.5f, 3f, Ink);
            Rod(c, body.X(10), h * 0.44f, body.X(30), h * 0.2f, 7, Skin, 2);
            Ball(c, body.X(32), h * 0.17f, 5, 5, Skin, 2);
            Rod(c, body.X(32), h * 0.17f, body.X(40), h * 0.1f, 3, Skin, 1.5f);
        }
        else
        {
            Rod(c, body.X(10), h * 0.44f, body.X(20), h * 0.58f, 7, Skin, 2);
        }
        // The clipboard comes before the arm that holds it, which keeps the hand in front.
        Box(c, body.X(-30), h * 0.42f, 16, 22, 2, Rgba.FromHex(0xF4F0E0), 2);
        c.FillRect(body.X(-27), h * 0.42f + 7, 10, 2, Ink.WithAlpha(160));
        c.FillRect(body.X(-27), h * 0.42f + 12, 10, 2, Ink.WithAlpha(160));
        Rod(c, body.X(-10), h * 0.44f, body.X(-20), h * 0.54f, 7, Skin, 2);
    }

    /// <summary>Sparkles in a ring, turned around the manager while the skill runs.</summary>
    public static void SkillSparkles(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        for (int i = 0; i < 6; i++)
        {
            // Sparkles stand 60 degrees apart, large ones further out than small ones. On a 150
            // canvas the first is at radius 63, at (138, 75), and the second at radius 51, at
            // about (100, 119).
            float a = i * MathF.Tau / 6f;
            float r = w * (i % 2 == 0 ? 0.42f : 0.34f);
            Sparkle(c, w * 0.5f + MathF.Cos(a) * r, h * 0.5f + MathF.Sin(a) * r, i % 2 == 0 ? 11 : 7);
        }
    }

    // Which way a figure faces: offsets forward of its centre line become positions.
    private readonly record struct Pose(float CenterX, float Facing)
    {
        /// <summary>
        /// Facing has to be 1 or -1; another factor would stretch the offsets as well as mirror
        /// them.
        /// </summary>
        public float X(float forward) => CenterX + forward * Facing;
    }

    /// <summary>
    /// Draws from the hip to an ankle 12 above the bottom edge, then adds the boot with its toe
    /// pushed 3 forward. A null hip means 0.64 of the height.
    /// </summary>
    private static void Leg(PixelCanvas c, Pose body, float side, float h, float stride, Rgba trousers, float line, float? hip = null)
    {
        float hipY = hip ?? h * 0.64f;
        float footX = body.X(side + stride * 12f);
        Rod(c, body.X(side), hipY, footX, h - 12, 10, trousers, line);
        Ball(c, footX + 3 * body.Facing, h - 7, 9, 5.5f, Leather, 2);
    }

    /// <summary>
    /// Sizes scale with r and sideways offsets are multiplied by facing, so the face and brim turn
    /// together.
    /// </summary>
    private static void Head(PixelCanvas c, float cx, float cy, float r, float line, float facing, Rgba helmet, bool lamp)
    {
        Ball(c, cx, cy, r, r * 1.05f, Skin, line);
        c.FillCircle(cx + r * 0.18f * facing, cy + r * 0.08f, r * 0.12f, Ink);
        c.FillCircle(cx + r * 0.62f * facing, cy + r * 0.08f, r * 0.12f, Ink);
        c.DrawLine(cx + r * 0.2f * facing, cy + r * 0.5f, cx + r * 0.6f * facing, cy + r * 0.45f, 2, Ink);
        // The brim reaches 1.3 r in front but only 1.05 r behind: 19.5 against 15.75 for a radius
        // of 15.
        Vector2[] dome =
        [
            V(cx - r * 1.05f * facing, cy - r * 0.15f), V(cx - r * 0.8f * facing, cy - r * 0.9f), V(cx, cy - r * 1.22f),
            V(cx + r * 0.8f * facing, cy - r * 0.9f), V(cx + r * 1.3f * facing, cy - r * 0.2f), V(cx + r * 1.3f * facing, cy - r * 0.05f),
            V(cx - r * 1.05f * facing, cy - r * 0.05f),
        ];
        Shape(c, dome, helmet, line);
        if (lamp)
        {
            c.FillCircle(cx + r * 0.75f * facing, cy - r * 0.55f, r * 0.26f, Rgba.FromHex(0xFFF6B0));
            c.StrokeCircle(cx + r * 0.75f * facing, cy - r * 0.55f, r * 0.26f, 1.5f, Ink);
        }
    }

    // A pick held at the handle's end, its steel head across the other end.
    private static void Pick(PixelCanvas c, Vector2 grip, Vector2 end, float line)
    {
        Rod(c, grip.X, grip.Y, end.X, end.Y, 5, Wood, 2);
        // The two points must differ, since normalising a zero vector gives NaN. d runs along the
        // handle and n across it, so the head turns with the handle, its tips 17 to either side
        // and 7 back towards the grip.
        var d = Vector2.Normalize(end - grip);
        var n = new Vector2(-d.Y, d.X);
        Vector2[] head =
        [
            end + n * 17f - d * 7f, end + n * 6f + d * 4f, end - n * 6f + d * 4f,
            end - n * 17f - d * 7f, end - n * 5f - d * 2f, end + n * 5f - d * 2f,
        ];
        Shape(c, head, Steel, line);
    }

    private static void Shovel(PixelCanvas c, Vector2 grip, Vector2 blade, float line)
    {
        Rod(c, grip.X, grip.Y, blade.X, blade.Y, 5, Wood, 2);
        var d = Vector2.Normalize(blade - grip);
        var n = new Vector2(-d.Y, d.X);
        Vector2[] spade = [blade - n * 8f, blade + n * 8f, blade + n * 7f + d * 12f, blade + d * 16f, blade - n * 7f + d * 12f];
        Shape(c, spade, Steel, line);
        // This is the carrier's arm: its first 14 units lie along the shaft from the grip, which
        // the caller puts near the shoulder.
        Rod(c, grip.X, grip.Y, grip.X + d.X * 14f, grip.Y + d.Y * 14f, 7, Skin, 2);
    }

    // Rock chips flying off the face where the pick strikes.
    private static void Chips(PixelCanvas c, float x, float y, float facing)
    {
        var rock = Rgba.FromHex(0x9A7A5A);
        // Offsets run against facing, so the chips fly back towards the miner.
        Ball(c, x - 6 * facing, y - 12, 3.5f, 3, rock, 1.5f);
        Ball(c, x - 12 * facing, y - 4, 3, 2.5f, rock, 1.5f);
        Sparkle(c, x - 2 * facing, y - 22, 7);
    }

    // A mine cart whose left rim is the handle side; tilt lifts the left side to tip it.
    private static void Cart(PixelCanvas c, float x, float y, float w, float h, float tilt, float line)
    {
        // The tilt lifts the left rim in full, the left bottom corner by half and the right side
        // not at all. The wheels below ignore it and stay on the ground.
        Vector2[] tub = [V(x, y - tilt), V(x + w, y), V(x + w * 0.9f, y + h), V(x + w * 0.1f, y + h - tilt * 0.5f)];
        Shape(c, tub, CartIron, line);
        c.DrawLine(x + w * 0.06f, y + h * 0.35f - tilt * 0.7f, x + w * 0.94f, y + h * 0.35f, 2.5f, CartIron.Darken(0.35f));
        Ball(c, x + w * 0.24f, y + h + 10, 10, 10, Wheel, line);
        Ball(c, x + w * 0.76f, y + h + 10, 10, 10, Wheel, line);
        c.FillCircle(x + w * 0.24f, y + h + 10, 3, Steel);
        c.FillCircle(x + w * 0.76f, y + h + 10, 3, Steel);
    }

    // The skill's picture on a round badge.
    private static void Badge(PixelCanvas c, float cx, float cy, float r, string look)
    {
        Ball(c, cx, cy, r, r, Rgba.FromHex(0xFFF1C4), 2);
        // The picture's square has a side of 1.6 r and is centred on the badge: 13.6 for a radius
        // of 8.5.
        float s = r * 1.6f, x = cx - s / 2f, y = cy - s / 2f;
        switch (look)
        {
            case "MiningSpeed":
                Pickaxe(c, x, y, s, 1.5f);
                break;
            case "MovingSpeed":
                Boot(c, x, y, s, 1.5f, Red);
                break;
            case "LoadingSpeed":
                Hourglass(c, x, y, s, 1.5f, Gold);
                break;
            case "LoadExpansion":
                Crate(c, x, y, s, 1.5f, Wood);
                break;
            // UpgradeCashDown lands here, as does any unknown look.
            default:
                Coin(c, x, y, s, 1.5f, Gold);
                break;
        }
    }
}
