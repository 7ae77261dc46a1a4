/*
 * Drives simulated pointer, wheel and back input through a headless host and checks which scene
 * objects receive which events, and in what order. Button places a collider with a Recorder beside
 * it, and the recorders it makes write to the one events list, so a single comparison covers the
 * order across objects. Input calls are queued and take effect when host.Frames or StepSeconds
 * runs, so the placing of those calls decides what falls within one frame. A separate theory
 * checks the mapping between window pixels and the canvas.
 */
using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;

namespace TorvaneMine.Platform.Tests.Input;

public sealed class InputDispatchTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Shared by the recorders of one test; a test that checks a second round of input clears it
    /// first.
    /// </summary>
    private readonly List<string> events = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_press_and_release_on_a_collider_gives_press_release_and_click()
    {
        Button("b", 0, 0);
        Tap(10, 10);
        Assert.Equal(["b.Press(True)", "b.Press(False)", "b.Click"], events);
    }

    [Fact]
    public void Releasing_away_from_the_pressed_object_gives_no_click()
    {
        Button("b", 0, 0);
        host.Input.Press(0, 0);
        host.Frames(1);
        // The press was on the button at (0, 0), but (300, 300) is outside it, and a click needs
        // both ends on the same object.
        host.Input.MoveTo(300, 300);
        host.Input.Release();
        host.Frames(1);
        Assert.DoesNotContain("b.Click", events);
    }

    [Fact]
    public void The_topmost_collider_takes_the_press_by_depth_then_by_scene_order_and_inactive_ones_take_none()
    {
        var low = Button("low", 0, 0, depth: 5);
        Button("later", 0, 0, depth: 1);
        var hidden = Button("hidden", 0, 0, depth: 9);
        hidden.SceneObject.SetActive(false);
        Tap(0, 0);
        // Depth 5 beats depth 1 although the other button was made later; the hidden one has the
        // highest depth but is skipped for being inactive.
        Assert.Equal(["low.Press(True)", "low.Press(False)", "low.Click"], events);

        events.Clear();
        // With both depths now 1, the object later in the scene order wins the tie.
        low.Depth = 1;
        Tap(0, 0);
        Assert.Equal(["later.Press(True)", "later.Press(False)", "later.Click"], events);
    }

    [Fact]
    public void Moving_while_pressed_becomes_a_drag_that_bubbles_to_the_first_taker_and_suppresses_the_click()
    {
        DragSlotOverList();
        host.Input.Release();
        host.Frames(1);

        // The slot is asked first and declines, so the drag passes to its parent. The release
        // still goes to the pressed slot, while the drag end goes to the list that took the drag.
        Assert.Equal(["slot.Press(True)", "slot.Drag(0,30) passed", "list.Drag(0,30)", "slot.Press(False)", "list.DragEnd"], events);
    }

    [Fact]
    public void Clicks_whose_press_and_release_fall_in_one_frame_each_count_where_they_happened()
    {
        Button("left", -100, 0);
        Button("right", 100, 0);
        host.Input.Click(-100, 0);
        host.Frames(1);
        Assert.Equal(["left.Press(True)", "left.Press(False)", "left.Click"], events);

        // Release of a press held from the frame before, then a whole second click: two clicks in one frame.
        events.Clear();
        host.Input.Press(100, 0);
        host.Frames(1);
        host.Input.Release();
        host.Input.Click(100, 0);
        host.Input.Click(-100, 0);
        // No recorder here has TakesBack set, so this adds nothing to the expected events.
        host.Input.Back();
        host.Frames(1);
        // The held press ends first, then both clicks play out in the order they were made, each
        // at its own position rather than at the pointer's last one.
        Assert.Equal(
            ["right.Press(True)", "right.Press(False)", "right.Click", "right.Press(True)", "right.Press(False)", "right.Click",
                "left.Press(True)", "left.Press(False)", "left.Click"],
            events);
    }

    [Fact]
    public void A_press_moved_and_released_within_one_frame_is_a_drag_not_a_click()
    {
        var list = Button("list", 0, 0);
        list.GetComponent<Recorder>()!.TakesDrag = true;
        host.Input.Press(0, 0);
        host.Input.MoveTo(0, 40);
        host.Input.Release();
        host.Frames(1);
        // The move of 40 is delivered as one drag before the release, so the gesture is not
        // mistaken for a click even though no frame ran in between.
        Assert.Equal(["list.Press(True)", "list.Drag(0,40)", "list.Press(False)", "list.DragEnd"], events);
    }

    [Fact]
    public void The_drag_taker_keeps_every_move_and_one_drag_end_after_the_pressed_object_goes_inactive_and_is_destroyed()
    {
        var slot = DragSlotOverList();
        // Once inactive the slot gets no further events, not even Press(False), but the list goes
        // on receiving the drag.
        slot.SceneObject.SetActive(false);
        host.Input.MoveTo(0, 40);
        host.Frames(1);
        slot.SceneObject.Destroy();
        host.Frames(1);
        host.Input.MoveTo(0, 50);
        host.Frames(1);
        host.Input.Release();
        // Extra frames after the release would expose a second DragEnd.
        host.Frames(3);

        // Deltas count from the previous move, not from the press: 30, then 40 - 30 and 50 - 40.
        Assert.Equal(["slot.Press(True)", "slot.Drag(0,30) passed", "list.Drag(0,30)", "list.Drag(0,10)", "list.Drag(0,10)", "list.DragEnd"], events);
    }

    [Fact]
    public void Holding_still_gives_one_long_press_and_no_click()
    {
        Button("b", 0, 0);
        host.Input.Press(0, 0);
        // Long enough to pass the long-press time in one held stretch; the event comes while the
        // pointer is still down, and the later release then gives no click.
        host.Host.StepSeconds(1.2);
        host.Input.Release();
        host.Frames(1);
        Assert.Equal(["b.Press(True)", "b.LongPress", "b.Press(False)"], events);
    }

    [Fact]
    public void The_wheel_bubbles_from_the_object_under_the_pointer_and_back_goes_to_the_topmost_taker()
    {
        var view = Button("view", 0, 0);
        view.GetComponent<Recorder>()!.TakesScroll = true;
        var row = Button("row", 0, 0, depth: 1);
        row.Transform.SetParent(view.Transform);
        var popup = Button("popup", 200, 200);
        popup.GetComponent<Recorder>()!.TakesBack = true;
        var earlier = Button("scene", 0, -300);
        // This object is made after the popup but sits under the view, which comes before the
        // popup in the scene. At equal depth the popup therefore still counts as topmost for Back.
        earlier.Transform.SetParent(view.Transform);
        earlier.GetComponent<Recorder>()!.TakesBack = true;
        host.Input.MoveTo(0, 0);
        host.Input.Scroll(-1);
        host.Input.Back();
        host.Frames(1);

        // Back is delivered ahead of the wheel although it was queued after it. The row, being on
        // top, sees the wheel first and passes it to its parent.
        Assert.Equal(["popup.Back", "row.Scroll(-1) passed", "view.Scroll(-1)"], events);
    }

    [Theory]
    [InlineData(540, 960, 270, 480, 0, 0)]
    [InlineData(540, 960, 0, 0, -360, 640)]
    [InlineData(1000, 960, 500, 480, 0, 0)]
    [InlineData(1000, 960, 230, 0, -360, 640)]
    [InlineData(540, 1200, 270, 120, 0, 640)]
    public void Window_pixels_map_onto_the_letterboxed_canvas(int width, int height, float px, float py, float cx, float cy)
    {
        // The canvas is 720 by 1280 with its origin in the middle and y pointing up, scaled to
        // fit. A 1000 by 960 window gives a scale of 0.75, so the canvas is 540 pixels wide with a
        // band of 230 on each side, and pixel (230, 0) is its top left corner, (-360, 640).
        var viewport = new TorvaneMine.Platform.Rendering.CanvasViewport(width, height);
        var canvas = viewport.ToCanvas(new Vector2(px, py));
        Assert.Equal(cx, canvas.X, 3);
        Assert.Equal(cy, canvas.Y, 3);
        var back = viewport.ToPixels(canvas);
        Assert.Equal(px, back.X, 3);
        Assert.Equal(py, back.Y, 3);
    }

    private BoxCollider Button(string name, float x, float y, int depth = 0)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        var box = o.AddComponent<BoxCollider>();
        box.Depth = depth;
        // Replaces the recorder's own empty list with the test's, without which its events would
        // go unseen.
        o.AddComponent<Recorder>().Events = events;
        return box;
    }

    // A slot inside a list that takes drags, pressed and moved far enough for the list to take the drag.
    private BoxCollider DragSlotOverList()
    {
        var list = Button("list", 0, 0);
        list.GetComponent<Recorder>()!.TakesDrag = true;
        var slot = Button("slot", 0, 0, depth: 1);
        slot.Transform.SetParent(list.Transform);
        host.Input.Press(0, 0);
        host.Frames(1);
        host.Input.MoveTo(0, 30);
        host.Frames(1);
        return slot;
    }

    /// <summary>
    /// The frame between press and release makes them two separate steps, unlike Input.Click, whose
    /// two halves fall in one frame.
    /// </summary>
    private void Tap(float x, float y)
    {
        host.Input.Press(x, y);
        host.Frames(1);
        host.Input.Release();
        host.Frames(1);
    }

    /// <summary>
    /// Logs each call under its object's name. A handler that returns false lets the event go on to
    /// another object, and the " passed" suffix marks such a refusal for drags and scrolls.
    /// </summary>
    private sealed class Recorder : Component, IPointerHandler, IDragHandler, IScrollHandler, IBackHandler
    {
        public List<string> Events { get; set; } = [];

        public bool TakesDrag { get; set; }

        public bool TakesScroll { get; set; }

        public bool TakesBack { get; set; }

        public void OnPress(bool pressed) => Events.Add($"{Name}.Press({pressed})");

        public void OnClick() => Events.Add($"{Name}.Click");

        public void OnLongPress() => Events.Add($"{Name}.LongPress");

        public bool OnDrag(Vector2 delta)
        {
            Events.Add($"{Name}.Drag({delta.X},{delta.Y}){(TakesDrag ? "" : " passed")}");
            return TakesDrag;
        }

        public void OnDragEnd() => Events.Add($"{Name}.DragEnd");

        public bool OnScroll(float delta)
        {
            Events.Add($"{Name}.Scroll({delta}){(TakesScroll ? "" : " passed")}");
            return TakesScroll;
        }

        /// <summary>
        /// Unlike the drag and scroll handlers it logs only when it takes the event, so refusals of
        /// Back leave no trace in the list.
        /// </summary>
        public bool OnBack()
        {
            if (TakesBack)
            {
                Events.Add($"{Name}.Back");
            }
            return TakesBack;
        }
    }
}
