/*
 * Draws panels, sprites, labels and progress bars through a headless host and reads the renderer's
 * recorded calls to check order, colour, clip and position. A test builds its scene with the
 * Panel, Sprite and Wrapping helpers, runs a frame, then filters the calls by kind: DrawTexture
 * for sprites, Text for labels. The recorded calls cover the latest frame only, so a test can
 * change the scene and compare again. Several tests draw once before a change on purpose, to show
 * that order, alpha, clip or layout worked out earlier is brought up to date.
 */
using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Tests.Rendering;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Platform.Tests.Widgets;

public sealed class WidgetDrawTests : IDisposable
{
    private readonly HeadlessHost host = new(sprites: TestSprites.Catalog());

    public void Dispose() => host.Dispose();

    [Fact]
    public void Panels_draw_by_depth_and_their_widgets_by_depth_whatever_the_scene_order()
    {
        var top = Panel("top", depth: 5);
        var bottom = Panel("bottom", depth: 1);
        Sprite("top-low", top, depth: 0);
        Sprite("bottom-high", bottom, depth: 9);
        Sprite("bottom-low", bottom, depth: -3);
        Sprite("top-high", top, depth: 2);

        // Panel depth decides first and widget depth only within a panel, so bottom-high at 9
        // still draws before top-low at 0.
        Assert.Equal(["bottom-low", "bottom-high", "top-low", "top-high"], DrawnSprites());
    }

    [Fact]
    public void The_kept_draw_order_follows_later_depth_changes_hiding_moves_and_new_widgets()
    {
        var back = Panel("back", depth: 0);
        var front = Panel("front", depth: 1);
        var a = Sprite("a", back, depth: 0);
        var b = Sprite("b", back, depth: 1);
        Sprite("c", front, depth: 0);
        // This frame settles an order, which the changes below must then overturn.
        Assert.Equal(["a", "b", "c"], DrawnSprites());

        a.Depth = 2;
        front.Depth = -1;
        // The front panel at -1 now draws first, and within the back panel a at 2 has passed b at
        // 1.
        Assert.Equal(["c", "b", "a"], DrawnSprites());

        b.SceneObject.SetActive(false);
        a.Transform.SetParent(front.Transform);
        Sprite("d", back, depth: 5);
        // Under its new panel a sorts with c by depth, 0 before 2, and that panel still draws
        // before the back one.
        Assert.Equal(["c", "a", "d"], DrawnSprites());
    }

    [Fact]
    public void Nothing_under_a_cover_of_the_whole_canvas_is_drawn_while_it_shows_opaque()
    {
        var back = Panel("back", depth: 0);
        var front = Panel("front", depth: 1);
        Sprite("under", back, depth: 0);
        var cover = new SceneObject("cover");
        cover.Transform.SetParent(front.Transform);
        cover.AddComponent<Cover>();
        Sprite("over", front, depth: 1);
        // The cover makes no texture call of its own, so only the sprite above it is listed.
        Assert.Equal(["over"], DrawnSprites());

        // Panel alpha reaches the cover, which then no longer hides what lies beneath.
        front.Alpha = 0.5f;
        Assert.Equal(["under", "over"], DrawnSprites());
        front.Alpha = 1f;
        cover.SetActive(false);
        Assert.Equal(["under", "over"], DrawnSprites());
    }

    [Fact]
    public void Alpha_and_clip_follow_a_widget_moved_under_another_parent_after_it_was_drawn()
    {
        var faded = Panel("faded", 0);
        faded.Alpha = 0.5f;
        faded.Clipping = PanelClipping.SoftClip;
        faded.BaseClipRegion = new Vector4(0, 0, 100, 100);
        var sprite = Sprite("s", null, 0);
        // Drawing once without a parent comes first, so that the move has earlier results to
        // replace.
        host.Frames(1);
        Assert.Equal((255, (CanvasRect?)null), Drawn());

        sprite.Transform.SetParent(faded.Transform);
        // Half of 255 rounds to 128. The clip rectangle gives its minimum corner and its size, so
        // a 100-unit region centred on the origin starts at -50, -50.
        Assert.Equal((128, new CanvasRect(-50, -50, 100, 100)), Drawn());
        faded.Alpha = 0.25f;
        Assert.Equal((64, new CanvasRect(-50, -50, 100, 100)), Drawn());

        (int, CanvasRect?) Drawn()
        {
            host.Frames(1);
            var call = Assert.Single(host.Renderer.Calls, c => c.Kind == nameof(IRenderer.DrawTexture));
            return (call.Color.A, call.Clip);
        }
    }

    [Fact]
    public void A_label_lays_out_again_when_its_text_size_or_wrap_width_changes()
    {
        var label = Wrapping("one two three");
        // At width 60 the third word does not fit; at 200 the line holds all three.
        Assert.Equal(["one two", "three"], Lines());

        label.Width = 200;
        Assert.Equal(["one two three"], Lines());
        label.Text = "four five";
        Assert.Equal(["four five"], Lines());
        label.FontSize = 50;
        Assert.Equal(["four", "five"], Lines());
        // Two lines at font size 50 make a height of 100.
        Assert.Equal(100, label.Height);

        List<string?> Lines()
        {
            host.Frames(1);
            // Each laid-out line without markup gives one text call, so the calls can stand for
            // the lines.
            return host.Renderer.Calls.Where(c => c.Kind == nameof(IRenderer.Text)).Select(c => c.Text).ToList();
        }
    }

    [Fact]
    public void A_clipping_panel_cuts_its_widgets_and_those_of_panels_inside_it()
    {
        var outer = Panel("outer", depth: 0);
        outer.Clipping = PanelClipping.SoftClip;
        outer.BaseClipRegion = new Vector4(0, 0, 200, 100);
        outer.Transform.LocalPosition = new Vector3(10, 20, 0);
        var inner = Panel("inner", depth: 1);
        inner.Transform.SetParent(outer.Transform);
        inner.Clipping = PanelClipping.SoftClip;
        // Relative to the inner panel, which takes over the outer one's offset of 10, 20 by being
        // its child.
        inner.BaseClipRegion = new Vector4(100, 0, 100, 400);
        Sprite("a", outer, 0);
        Sprite("b", inner, 0);
        Sprite("free", null, 0);

        host.Frames(1);
        var calls = host.Renderer.Calls.Where(c => c.Kind == nameof(IRenderer.DrawTexture)).ToList();

        // The sprite without a panel draws first here and has no clip.
        Assert.Null(calls[0].Clip);
        Assert.Equal(new CanvasRect(-90, -30, 200, 100), calls[1].Clip);
        // The outer clip spans x -90 to 110 and y -30 to 70. The inner region alone would span x
        // 60 to 160 and y -180 to 220, so the overlap is 50 wide and 100 high.
        Assert.Equal(new CanvasRect(60, -30, 50, 100), calls[2].Clip);
    }

    [Fact]
    public void Alpha_multiplies_down_the_tree_and_an_invisible_widget_draws_nothing()
    {
        var panel = Panel("p", 0);
        panel.Alpha = 0.5f;
        var parent = Sprite("parent", panel, 0);
        parent.Alpha = 0.5f;
        var child = Sprite("child", null, 0);
        child.Transform.SetParent(parent.Transform);
        child.Color = new Rgba(255, 255, 255, 128);
        var hidden = Sprite("hidden", panel, 0);
        hidden.Alpha = 0;

        host.Frames(1);
        var tints = host.Renderer.Calls.Where(c => c.Kind == nameof(IRenderer.DrawTexture)).Select(c => c.Color.A).ToList();

        // Panel and parent give 0.5 x 0.5 x 255, about 64. The child takes the same quarter of its
        // own colour alpha 128, which is 32. The hidden sprite would have made a third entry.
        Assert.Equal([64, 32], tints.Select(a => (int)a));
    }

    [Fact]
    public void A_sprite_draws_its_atlas_sprite_and_pixel_perfect_takes_the_atlas_size()
    {
        var sprite = Sprite("arrow", null, 0);
        sprite.Width = 10;
        sprite.MakePixelPerfect();
        host.Frames(1);

        // Both sides come from the atlas sprite, so the width of 10 set before is replaced.
        Assert.Equal((48, 48), (sprite.Width, sprite.Height));
        var call = Assert.Single(host.Renderer.Calls, c => c.Kind == nameof(IRenderer.DrawTexture));
        Assert.Equal("arrow", call.Text);
        Assert.Equal(CanvasRect.FromCenter(0, 0, 48, 48), call.Rect);
    }

    [Fact]
    public void A_progress_bar_draws_its_share_of_the_foreground()
    {
        var bar = new SceneObject("bar").AddComponent<UIProgressBar>();
        var fill = Sprite("white", null, 0);
        fill.Width = 200;
        fill.Height = 20;
        // The pivot holds the left edge at x 0, so the bar shrinks from the right.
        fill.Pivot = WidgetPivot.Left;
        bar.Foreground = fill;
        bar.Value = 0.25f;
        host.Frames(1);

        var call = Assert.Single(host.Renderer.Calls, c => c.Kind == nameof(IRenderer.DrawTexture));
        // A quarter of the 200-unit width is 50, while the height stays whole.
        Assert.Equal(new CanvasRect(0, -10, 50, 20), call.Rect);
        bar.Value = 7;
        // Values above 1 are clamped, and the clamped value is what reads back.
        Assert.Equal(1f, bar.Value);
    }

    [Fact]
    public void Label_effects_draw_their_copies_beneath_the_text_in_order()
    {
        var label = new SceneObject("l").AddComponent<UILabel>();
        label.Text = "Hi";
        label.EffectStyle = LabelEffect.ZuStyle;
        label.EffectDistance = new Vector2(2, 3);
        label.EffectColor = new Rgba(10, 20, 30);
        label.Alpha = 0.5f;
        host.Frames(1);

        var texts = host.Renderer.Calls.Where(c => c.Kind == nameof(IRenderer.Text)).ToList();
        // Ten effect copies and then the text itself, which comes last so that it lies on top.
        Assert.Equal(11, texts.Count);
        var origin = texts[^1].From;
        Vector2[] expected = [new(2, -4), new(2, -5), new(-2, 3), new(2, 3), new(-2, -4), new(-2, -5), new(-2, 0), new(2, 0), new(0, 3), new(0, -5)];
        // Offsets are measured from the text's own position and rounded, since subtracting floats
        // can leave small errors. The order of the list is checked as well as its contents.
        Assert.Equal(expected, texts.Take(10).Select(t => Vector2.Round(t.From - origin)));
        // The label's alpha of 0.5 fades the effect colour as it does the text, from 255 to 128.
        Assert.All(texts.Take(10), t => Assert.Equal(new Rgba(10, 20, 30, 128), t.Color));
        Assert.Equal(new Rgba(255, 255, 255, 128), texts[^1].Color);
    }

    [Theory]
    [InlineData(LabelEffect.None, 0)]
    [InlineData(LabelEffect.Shadow, 1)]
    [InlineData(LabelEffect.Outline, 4)]
    [InlineData(LabelEffect.Outline8, 8)]
    [InlineData(LabelEffect.ZuStyle, 10)]
    public void Each_effect_has_its_number_of_distinct_copies(LabelEffect effect, int copies) =>
        Assert.Equal(copies, UILabel.EffectOffsets(effect, new Vector2(1, 1)).Distinct().Count());

    [Fact]
    public void Markup_colours_their_runs_and_the_gradient_shades_from_top_to_bottom()
    {
        var label = new SceneObject("l").AddComponent<UILabel>();
        label.Text = "Mine [7CE5FF]Shaft[-] 3";
        label.Color = new Rgba(255, 255, 255);
        label.ApplyGradient = true;
        label.GradientTop = Rgba.White;
        label.GradientBottom = new Rgba(128, 128, 128);
        host.Frames(1);

        var texts = host.Renderer.Calls.Where(c => c.Kind == nameof(IRenderer.Text)).ToList();
        Assert.Equal(["Mine ", "Shaft", " 3"], texts.Select(t => t.Text));
        // A white gradient top leaves the run's colour as it is.
        Assert.Equal(Rgba.FromHex("7CE5FF"), texts[1].Color);
        // The gradient multiplies the run's colour: grey 128 is about half of 255, so 124, 229 and
        // 255 become 62, 114 and 128.
        Assert.Equal(new Rgba(62, 114, 128), texts[1].Bottom);
        Assert.True(texts[1].From.X > texts[0].From.X);
    }

    [Fact]
    public void A_wrapping_label_breaks_at_spaces_within_its_width_and_grows_in_height()
    {
        var label = Wrapping("one two three\nfour");

        var lines = label.Layout(host.Renderer);
        label.UpdateSize(host.Renderer);

        // The newline forces a break of its own, and the pieces of each line are joined so that
        // the text can be compared whole.
        Assert.Equal(["one two", "three", "four"], lines.Select(l => string.Concat(l.Pieces.Select(p => p.Text))));
        // Three lines at font size 10; the height is read after UpdateSize, which is the step that
        // grows it.
        Assert.Equal(30, label.Height);
    }

    private List<string?> DrawnSprites()
    {
        host.Frames(1);
        return host.Renderer.Calls.Where(c => c.Kind == nameof(IRenderer.DrawTexture)).Select(c => c.Text).ToList();
    }

    private static UILabel Wrapping(string text)
    {
        var label = new SceneObject("l").AddComponent<UILabel>();
        // The width stays fixed in this mode and text wraps within it, so the height has to follow
        // the number of lines.
        label.Overflow = LabelOverflow.ResizeHeight;
        label.FontSize = 10;
        label.Width = 60;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// Claims to paint the whole canvas but adds no drawing, so it affects a test only by what it
    /// hides.
    /// </summary>
    private sealed class Cover : UIWidget
    {
        protected override bool PaintsWholeCanvas => true;
    }

    private static UIPanel Panel(string name, int depth)
    {
        var panel = new SceneObject(name).AddComponent<UIPanel>();
        panel.Depth = depth;
        return panel;
    }

    // The sprite's name doubles as its object's name, so draw calls say which widget drew.
    private static UISprite Sprite(string name, UIPanel? panel, int depth)
    {
        var o = new SceneObject(name);
        if (panel != null)
        {
            o.Transform.SetParent(panel.Transform);
        }
        var sprite = o.AddComponent<UISprite>();
        sprite.SpriteName = name;
        sprite.Depth = depth;
        return sprite;
    }
}
