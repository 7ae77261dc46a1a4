/*
 * Draws a fixed picture of the mine from sprites and labels, with no game rules behind it, for
 * popups and effects to be shown over. Build makes one root with two panels, World at depth 0 and
 * HUD at depth 10, and fills them through Sprite and Label. The object names matter as well as the
 * looks: GuideShowcase finds its targets by path under the returned root, for example
 * HUD/Currency_GemCash.
 */
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Tools.PopupScreen;

/// <summary>A crowded stand-in of the mine screen: sky and buildings, four tunnels with miners and boxes, a HUD and menu buttons.</summary>
internal static class BusyBackground
{
    public static SceneObject Build(Scene scene)
    {
        var root = new SceneObject("UI Root", scene);
        var world = root.AddChild("World");
        world.AddComponent<UIPanel>().Depth = 0;
        Sprite(world, "Ground_Sky_Gold", 0, 440, 720, 400, 0);
        Sprite(world, "Ground_Hills_Gold", 0, 300, 720, 160, 1);
        Sprite(world, "Ground_Warehouse", 190, 330, 240, 200, 2);
        Sprite(world, "Ground_Headframe", -250, 350, 180, 260, 2);
        Sprite(world, "Ground_Surface", 0, 220, 720, 64, 3);
        for (var tier = 0; tier < 5; tier++)
        {
            // Rows step down by 220, the height of the background tile, so they join without a
            // gap: y is 80, -140, -360, -580 and -800.
            var y = 80 - tier * 220;
            Sprite(world, "MineBG_Gold", -300, y, 120, 220, 0);
            Sprite(world, "Elevator_Shaft", -300, y, 120, 220, 1);
            Sprite(world, $"ShaftBack_Lv{tier + 1}", 60, y, 600, 200, 1);
            Sprite(world, $"ShaftBox-0{tier + 1}", -170, y - 40, 130, 104, 2);
            // Even tiers swing and odd ones walk, each 40 further left than the one above, from x
            // 220 to 60.
            Sprite(world, tier % 2 == 0 ? "Miner_Swing_2" : "Miner_Walk_1", 220 - tier * 40, y - 30, 96, 128, 3);
            Sprite(world, "OrePile_Gold_2", 290, y - 60, 160, 90, 2);
            // The levels come out as 3, 10, 17, 24 and 31.
            var level = Label(world, $"Lv. {tier * 7 + 3}", -170, y + 40, 30, Rgba.White, 4);
            level.EffectStyle = LabelEffect.ZuStyle;
            level.EffectColor = Rgba.FromHex(0x3A2618);
        }
        Sprite(world, "Elevator_Cab", -300, 20, 140, 160, 3);

        var hud = root.AddChild("HUD");
        hud.AddComponent<UIPanel>().Depth = 10;
        var bar = Sprite(hud, "ui_panel_dark", 0, 590, 700, 90, 0);
        bar.Type = SpriteType.Sliced;
        Sprite(hud, "Currency_GemCash", -300, 590, 56, 56, 1);
        Label(hud, "1.25M", -200, 590, 38, Rgba.FromHex(0xFFD200), 1);
        Sprite(hud, "Item_Hypercash", 60, 590, 60, 60, 1);
        Label(hud, "480", 140, 590, 38, Rgba.White, 1);
        Label(hud, "[FFD200]12.4K/s[-]", 0, 520, 32, Rgba.White, 1);
        string[] menu = ["ui_icon_manager", "ui_icon_boost", "ui_icon_shop", "ui_icon_worldmap", "ui_icon_options"];
        for (var i = 0; i < menu.Length; i++)
        {
            // Five buttons 140 apart run from x -280 to 280, evenly about 0; another entry would
            // upset that balance.
            var x = -280 + i * 140;
            var button = Sprite(hud, "ui_button_blue", x, -580, 120, 100, 0);
            button.Type = SpriteType.Sliced;
            Sprite(hud, menu[i], x, -576, 72, 72, 1);
        }
        return root;
    }

    private static UISprite Sprite(SceneObject parent, string name, float x, float y, int width, int height, int depth)
    {
        // The sprite name doubles as the object name, so changing a sprite here also changes the
        // path that finds it.
        var sprite = parent.AddChild<UISprite>(name, x, y);
        sprite.SpriteName = name;
        (sprite.Width, sprite.Height, sprite.Depth) = (width, height, depth);
        return sprite;
    }

    private static UILabel Label(SceneObject parent, string text, float x, float y, float size, Rgba colour, int depth)
    {
        var label = parent.AddChild<UILabel>("Label", x, y);
        label.Text = text;
        label.FontSize = size;
        label.Color = colour;
        label.Depth = depth;
        return label;
    }
}
