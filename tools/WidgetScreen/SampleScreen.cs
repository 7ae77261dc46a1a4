/*
 * Lays out one fixed screen of sample widgets under a single UI root, so that each drawing feature
 * can be checked by eye. Build places the background, labels, icons and button itself, then calls
 * BuildList for the clipped scroll list and BuildBars for the progress bars. Nothing is kept after
 * Build returns: the scene owns all the objects, and no code here updates them later.
 */
using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Tools.WidgetScreen;

/// <summary>Labels with each effect, gradients, atlas sprites, a clipped scroll list and progress bars.</summary>
internal static class SampleScreen
{
    public static void Build(Scene scene)
    {
        var root = new SceneObject("UI Root", scene);
        root.AddComponent<UICamera>();
        var back = root.AddChild<UISprite>("Back");
        back.SpriteName = "ui_white";
        back.Color = Rgba.FromHex("23324A");
        (back.Width, back.Height) = (720, 1280);
        // Well below the depths used by the other widgets, so the background stays behind them.
        back.Depth = -10;

        var labels = new (LabelEffect Effect, string Text)[]
        {
            (LabelEffect.None, "None"), (LabelEffect.Shadow, "Shadow"), (LabelEffect.Outline, "Outline"),
            (LabelEffect.Outline8, "Outline8"), (LabelEffect.ZuStyle, "ZuStyle"),
        };
        for (var i = 0; i < labels.Length; i++)
        {
            // Rows go down by 64 units, from 580 for the first label to 324 for the fifth.
            var label = root.AddChild<UILabel>(labels[i].Text, -230, 580 - i * 64);
            label.Text = labels[i].Text;
            label.FontSize = 44;
            label.EffectStyle = labels[i].Effect;
            label.EffectDistance = new Vector2(3, 3);
            label.EffectColor = Rgba.FromHex("B0402A");
            label.Color = Rgba.FromHex("FFF4D6");
        }
        var gradient = root.AddChild<UILabel>("Gradient", 160, 560);
        gradient.Text = "Gradient";
        gradient.FontSize = 56;
        gradient.ApplyGradient = true;
        gradient.GradientTop = Rgba.FromHex("FFF7A0");
        gradient.GradientBottom = Rgba.FromHex("F08A1C");
        gradient.EffectStyle = LabelEffect.ZuStyle;
        gradient.EffectDistance = new Vector2(2, 2);
        gradient.EffectColor = Rgba.FromHex("5A2A00");
        var markup = root.AddChild<UILabel>("Markup", 160, 470);
        // A colour code in brackets tints the text up to [-]. The sample has one tint on each side
        // of a line break, to show that markup works across lines.
        markup.Text = "Mine Shaft [7CE5FF]12[-]\n[FFD200]1.5K/s[-] income";
        markup.FontSize = 34;
        markup.EffectStyle = LabelEffect.Outline;
        var wrapped = root.AddChild<UILabel>("Wrapped", 160, 360);
        // The width stays at 300 and the height grows with the wrapped lines, so the text must be
        // longer than one line to show anything.
        wrapped.Overflow = LabelOverflow.ResizeHeight;
        wrapped.Width = 300;
        wrapped.FontSize = 24;
        wrapped.Text = "Don’t miss out on today’s gift. Long texts wrap at the label's width.";
        wrapped.Color = Rgba.FromHex("D8E0EA");

        string[] icons = ["BoostIcon_2x", "BoostIcon_1000x", "Item_Hypercash", "cm_LevelArrow", "Icon_policy", "mng_MiningSpeed_executive_dum", "Currency_GemCash", "Planet_Gold"];
        for (var i = 0; i < icons.Length; i++)
        {
            // Four icons to a row: the remainder gives the column and the whole division the row.
            // Icon 5 lands in column 1 of row 1, at x -190 and y 90.
            var icon = root.AddChild<UISprite>(icons[i], -300 + (i % 4) * 110, 200 - (i / 4) * 110);
            icon.SpriteName = icons[i];
            // The fixed size below replaces the one set here, so icons of different sizes all end
            // up 96 by 96. The crate further down keeps its pixel-perfect size.
            icon.MakePixelPerfect();
            (icon.Width, icon.Height) = (96, 96);
        }
        var box = root.AddChild<UISprite>("ShaftBox", 200, 160);
        box.SpriteName = "ShaftBox-03";
        box.MakePixelPerfect();
        var button = root.AddChild<UISprite>("Button", 200, 50);
        button.SpriteName = "ui_button_green";
        // Sliced, so the corners keep their shape when the sprite is stretched to the button's
        // size.
        button.Type = SpriteType.Sliced;
        (button.Width, button.Height) = (260, 80);
        // A child of the button, so it is centred on it and moves with it; its depth of 1 puts it
        // in front of the button's face.
        var caption = button.SceneObject.AddChild<UILabel>("Caption");
        caption.Text = "Upgrade";
        caption.FontSize = 34;
        caption.EffectStyle = LabelEffect.ZuStyle;
        caption.EffectColor = Rgba.FromHex("1F5A16");
        caption.Depth = 1;

        BuildList(root);
        BuildBars(root);
    }

    private static void BuildList(SceneObject root)
    {
        var frame = root.AddChild<UISprite>("ListFrame", 0, -290);
        frame.SpriteName = "ui_panel_dark";
        frame.Type = SpriteType.Sliced;
        (frame.Width, frame.Height) = (640, 380);
        var viewObject = root.AddChild("List", 0, -290);
        var panel = viewObject.AddComponent<UIPanel>();
        panel.Depth = 1;
        panel.Clipping = PanelClipping.SoftClip;
        // The clip area is 600 by 340 inside a frame of 640 by 380, which leaves a border of 20
        // units on each side.
        panel.BaseClipRegion = new Vector4(0, 0, 600, 340);
        var view = viewObject.AddComponent<UIScrollView>();
        var grid = viewObject.AddChild<UIGrid>("Grid", 0, 130);
        grid.CellHeight = 96;
        grid.Arrangement = GridArrangement.Vertical;
        // Eight rows of 96 units come to 768, more than twice the clip height, so the list has to
        // be cut off.
        for (var i = 0; i < 8; i++)
        {
            // Rows are all created at the same spot; the grid spreads them out when Reposition
            // runs.
            var row = grid.SceneObject.AddChild<UISprite>($"Row{i}", 0, 0);
            row.SpriteName = "ui_slot_frame";
            row.Type = SpriteType.Sliced;
            (row.Width, row.Height) = (580, 88);
            var face = row.SceneObject.AddChild<UISprite>("Face", -230, 0);
            face.SpriteName = i % 2 == 0 ? "mng_movingspeed_senior_dum" : "mng_LoadExpansion_junior_dum";
            (face.Width, face.Height) = (72, 72);
            face.Depth = 1;
            var text = row.SceneObject.AddChild<UILabel>("Name", 20, 0);
            text.Text = $"Manager [FFD200]{i + 1}[-]";
            text.FontSize = 32;
            text.Color = Rgba.FromHex("3A2A1A");
            text.Depth = 2;
        }
        // Must follow the loop, as it places the rows that exist at the time of the call.
        grid.Reposition();
        // Scrolls up by 60, which moves the first row's centre from 130 to 190. The row then spans
        // 146 to 234 while the clip ends at 170, so its top is cut off and the soft edge shows.
        view.MoveRelative(new Vector3(0, 60, 0));
    }

    private static void BuildBars(SceneObject root)
    {
        float[] values = [0.65f, 0.2f];
        for (var i = 0; i < values.Length; i++)
        {
            var back = root.AddChild<UISprite>($"BarBack{i}", 0, -540 - i * 50);
            back.SpriteName = "ui_progress_bg";
            back.Type = SpriteType.Sliced;
            (back.Width, back.Height) = (560, 32);
            // The fill starts at -280, half the track's width of 560. With its left pivot, it
            // lines up with the track's left end and grows to the right.
            var fill = back.SceneObject.AddChild<UISprite>("Fill", -280, 0);
            fill.SpriteName = "ui_progress_fill";
            fill.Type = SpriteType.Sliced;
            fill.Pivot = WidgetPivot.Left;
            (fill.Width, fill.Height) = (560, 32);
            fill.Depth = 1;
            fill.Color = i == 0 ? Rgba.FromHex("7ED957") : Rgba.FromHex("F26B5B");
            var bar = back.SceneObject.AddComponent<UIProgressBar>();
            // The foreground and its full width are set before the value, so the bar has something
            // to size: 0.65 covers 364 of the 560 units and 0.2 covers 112.
            bar.Foreground = fill;
            bar.Value = values[i];
        }
    }
}
