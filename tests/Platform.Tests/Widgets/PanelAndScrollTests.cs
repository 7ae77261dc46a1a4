/*
 * Exercises clipping panels, the spring that moves them and the scroll view built on both.
 * ClipPanel gives a bare panel for the geometry tests, while ScrollView builds a 200-unit window
 * over 600 units of rows, which leaves 400 units of travel. Scroll tests record a start position,
 * feed pointer or wheel input through the headless host, then step time so that momentum and
 * springs can settle. Y grows upwards, so moving the content up reveals lower rows.
 */
using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Platform.Tests.Widgets;

public sealed class PanelAndScrollTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, 0, 10, true)]
    [InlineData(140, 0, 10, true)]
    [InlineData(161, 0, 10, false)]
    [InlineData(0, -70, 10, false)]
    [InlineData(0, -200, 400, true)]
    public void IsVisible_tests_a_box_of_four_world_corners_against_the_clip_region(float x, float y, float half, bool visible)
    {
        // The region is centred on the origin and spans x -150 to 150 and y -50 to 50. A box at x
        // 161 with half size 10 starts at 151 and misses it. The 800-unit box has all four corners
        // outside yet counts as visible, so the test is for overlap, not for corners inside.
        var panel = ClipPanel(new Vector4(0, 0, 300, 100));
        Vector3 Corner(float dx, float dy) => new(x + dx, y + dy, 0);
        Assert.Equal(visible, panel.IsVisible(Corner(-half, -half), Corner(-half, half), Corner(half, half), Corner(half, -half)));
    }

    [Fact]
    public void Moving_the_clip_offset_moves_what_is_visible_and_a_panel_without_clipping_sees_everything()
    {
        var panel = ClipPanel(new Vector4(0, 0, 100, 100));
        // The region now spans y -350 to -250, which leaves the origin outside.
        panel.ClipOffset = new Vector2(0, -300);
        Assert.True(panel.IsVisible(new Vector3(0, -300, 0)));
        Assert.False(panel.IsVisible(Vector3.Zero));
        panel.Clipping = PanelClipping.None;
        Assert.True(panel.IsVisible(new Vector3(5000, 0, 0)));
    }

    [Theory]
    [InlineData(-40, 40, 0, 0)]
    [InlineData(-80, 0, 30, 0)]
    [InlineData(10, 70, -20, 0)]
    [InlineData(-200, 100, 0, 0)]
    [InlineData(-40, 200, -5, 5)]
    public void The_constrain_offset_brings_a_box_into_the_clip_area_less_its_softness(float min, float max, float expected, float softness)
    {
        // The clip area runs from -50 to 50 on both axes. A box from -80 to 0 needs +30 to bring
        // its minimum to -50. One from -200 to 100 is too big to fit but already covers the area,
        // so it stays. With softness 5 the area shrinks to -45 to 45, and a box from -40 to 200
        // moves by -5 to close the gap at -45.
        var panel = ClipPanel(new Vector4(0, 0, 100, 100));
        panel.ClipSoftness = new Vector2(softness, softness);
        var offset = panel.CalculateConstrainOffset(new Vector2(min, min), new Vector2(max, max));
        Assert.Equal(expected, offset.X, 3);
        Assert.Equal(expected, offset.Y, 3);
    }

    [Fact]
    public void A_spring_settles_on_its_target_keeps_the_clip_region_in_place_and_reports_once()
    {
        var panel = ClipPanel(new Vector4(0, 0, 100, 100));
        // Taken before the spring starts, to compare with the corner once the panel has moved.
        var worldClip = panel.WorldCorners[0];
        var finished = 0;
        var spring = SpringPanel.Begin(panel.SceneObject, new Vector3(0, 300, 0), 8);
        spring.OnFinished = () => finished++;

        host.Frames(20);
        // The wide range only asks that the spring is under way and has not yet arrived.
        Assert.InRange(panel.Transform.LocalPosition.Y, 50, 299);
        host.Host.StepSeconds(3);

        Assert.Equal(new Vector3(0, 300, 0), panel.Transform.LocalPosition);
        // The offset is the panel's movement negated: 300 up and -300 cancel out, so the window
        // stays put in the world while the content moves.
        Assert.Equal(new Vector2(0, -300), panel.ClipOffset);
        Assert.Equal(worldClip, panel.WorldCorners[0]);
        Assert.Equal(1, finished);
        Assert.False(spring.Enabled);
    }

    [Fact]
    public void A_scroll_view_drags_its_content_and_springs_back_inside_its_bounds()
    {
        var view = ScrollView(out var content);
        view.DragEffect = ScrollDragEffect.MomentumAndSpring;
        view.ResetPosition();
        var start = view.Transform.LocalPosition;

        Drag(0, 0, 0, 150);
        Assert.True(view.Transform.LocalPosition.Y > start.Y);
        host.Host.StepSeconds(3);
        // Momentum may carry the content past the 150 dragged, but not past the 400 of travel.
        Assert.InRange(view.Transform.LocalPosition.Y - start.Y, 150, 400);

        // Pulling 600 down goes beyond the top, so the view has to spring back to its start.
        Drag(0, 0, 0, -600);
        host.Host.StepSeconds(3);
        Assert.Equal(start.Y, view.Transform.LocalPosition.Y, 2);
        Assert.Contains(content, c => view.Panel.IsVisible(c.Transform.Position));
    }

    [Fact]
    public void A_drag_whose_row_is_hidden_then_destroyed_mid_drag_and_let_go_outside_the_window_still_ends_and_springs_back()
    {
        var view = ScrollView(out var rows);
        view.ResetPosition();
        var start = view.Transform.LocalPosition.Y;
        // Row 1 spans y 0 to -100, so this press lands on its collider and the drag begins on the
        // row that is later hidden and destroyed.
        host.Input.Press(0, -30);
        host.Frames(1);
        for (var i = 1; i <= 6; i++)
        {
            host.Input.MoveTo(0, -30 - 60 * i);
            host.Frames(1);
            if (i == 2)
            {
                rows[1].SceneObject.SetActive(false);
            }
            if (i == 4)
            {
                rows[1].SceneObject.Destroy();
            }
        }
        var pulled = view.Transform.LocalPosition.Y;
        // Let go below the window's edge.
        host.Input.MoveTo(0, -2000);
        // No frame runs between the move outside and the release, so both reach the view in the
        // same step.
        host.Input.Release();
        host.Host.StepSeconds(3);

        Assert.True(pulled < start - 100, $"pulled to {pulled} from {start}");
        Assert.Equal(start, view.Transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void The_wheel_scrolls_within_bounds_and_a_switched_off_view_takes_neither_wheel_nor_drag()
    {
        var view = ScrollView(out _);
        view.ResetPosition();
        var start = view.Transform.LocalPosition.Y;
        // The wheel acts on what lies under the pointer, so the pointer is placed over the view
        // first.
        host.Input.MoveTo(0, 0);
        host.Input.Scroll(-1);
        host.Frames(1);
        Assert.Equal(start + view.ScrollWheelFactor, view.Transform.LocalPosition.Y, 2);
        host.Input.Scroll(-100);
        host.Frames(1);
        // However far the wheel turns, the view stops after 400 units, the 600 of content less the
        // 200 shown.
        Assert.Equal(start + 400, view.Transform.LocalPosition.Y, 2);

        view.Enabled = false;
        var before = view.Transform.LocalPosition;
        host.Input.Scroll(5);
        host.Frames(1);
        Drag(0, 0, 0, -100);
        Assert.Equal(before, view.Transform.LocalPosition);
    }

    [Fact]
    public void Drag_amount_zero_shows_the_top_and_one_the_bottom()
    {
        var view = ScrollView(out _);
        Assert.True(view.ShouldMoveVertically);
        Assert.False(view.ShouldMoveHorizontally);
        view.SetDragAmount(0, 1);
        var b = view.Bounds;
        // The clip region's Y is its centre, so at the bottom it sits half the view height, 100,
        // above the lowest content edge.
        Assert.Equal(b.Min.Y + 100, view.Panel.FinalClipRegion.Y, 2);
        view.SetDragAmount(0, 0);
        Assert.Equal(b.Max.Y - 100, view.Panel.FinalClipRegion.Y, 2);
    }

    private void Drag(float x, float y, float dx, float dy)
    {
        host.Input.Press(x, y);
        host.Frames(1);
        for (var i = 1; i <= 5; i++)
        {
            // Five even steps with a frame each make the movement a drag over time; a distance of
            // 150 goes in steps of 30.
            host.Input.MoveTo(x + dx * i / 5, y + dy * i / 5);
            host.Frames(1);
        }
        host.Input.Release();
        host.Frames(1);
    }

    // A 200 x 200 view over six 100-unit rows (600 tall), each row a collider so drags start on it.
    private static UIScrollView ScrollView(out List<UIWidget> rows)
    {
        var o = new SceneObject("view");
        var panel = o.AddComponent<UIPanel>();
        panel.Clipping = PanelClipping.SoftClip;
        panel.BaseClipRegion = new Vector4(0, 0, 200, 200);
        var view = o.AddComponent<UIScrollView>();
        rows = [];
        for (var i = 0; i < 6; i++)
        {
            var row = new SceneObject($"row{i}");
            row.Transform.SetParent(o.Transform);
            // Row centres run from 50 down to -450, so the first row's top edge at 100 meets the
            // top of the clip region.
            row.Transform.LocalPosition = new Vector3(0, 50 - 100 * i, 0);
            var w = row.AddComponent<UIWidget>();
            w.Width = 200;
            w.Height = 100;
            row.AddComponent<TorvaneMine.Platform.Input.BoxCollider>().Size = new Vector2(200, 100);
            rows.Add(w);
        }
        return view;
    }

    private static UIPanel ClipPanel(Vector4 region)
    {
        var panel = new SceneObject("panel").AddComponent<UIPanel>();
        panel.Clipping = PanelClipping.SoftClip;
        panel.BaseClipRegion = region;
        return panel;
    }
}
