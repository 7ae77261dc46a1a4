/*
 * Sends pointer input through a headless host and checks which collider receives it. Tap presses
 * and releases with a frame after each step, and the trigger made by Button writes its name to the
 * clicks list, so the list shows who took each touch. The tests cover panel depth against collider
 * depth, clipping, switched-off colliders and the order of trigger events.
 */
using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Platform.Tests.Widgets;

public sealed class InputRoutingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> clicks = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_popup_panel_above_takes_the_touch_even_against_a_deeper_collider_beneath()
    {
        var scene = Panel("scene", 0);
        Button("hud", scene, depth: 50);
        var popup = Panel("popup", 10);
        // Panel depth 10 beats 0 before collider depths are compared, so this blocker at depth 0
        // wins over the hud at 50.
        Button("blocker", popup, depth: 0, size: 720);

        Tap(0, 0);
        Assert.Equal(["blocker"], clicks);

        popup.SceneObject.SetActive(false);
        Tap(0, 0);
        Assert.Equal(["blocker", "hud"], clicks);
    }

    [Fact]
    public void A_collider_outside_its_clipping_panel_takes_nothing_and_a_switched_off_one_neither()
    {
        var list = Panel("list", 0);
        list.Clipping = PanelClipping.SoftClip;
        list.BaseClipRegion = new Vector4(0, 0, 100, 100);
        var row = Button("row", list, 0);
        row.Transform.LocalPosition = new Vector3(0, 120, 0);
        var below = Button("below", null, 0, size: 720);

        // The row spans y 70 to 170 but its panel's clip ends at 50, so the touch falls through to
        // the large collider.
        Tap(0, 120);
        Assert.Equal(["below"], clicks);
        below.GetComponent<BoxCollider>()!.Enabled = false;
        Tap(0, 300);
        Assert.Equal(["below"], clicks);
    }

    [Fact]
    public void The_trigger_hands_out_press_release_long_press_and_drag_start_and_the_last_touch_is_kept()
    {
        var events = new List<string>();
        var o = Button("b", null, 0);
        // Button has already added a trigger for clicks; this second one on the same object gets
        // its own events.
        var trigger = o.AddComponent<UIEventTrigger>();
        trigger.OnPressEvent = () => events.Add("press");
        trigger.OnReleaseEvent = () => events.Add("release");
        trigger.OnLongPressEvent = () => events.Add("long");
        trigger.OnDragStartEvent = () => events.Add("drag");

        host.Input.Press(5, 5);
        // The pointer is held still before it moves, so the long press comes ahead of the drag
        // start.
        host.Host.StepSeconds(0.7);
        host.Input.MoveTo(40, 5);
        host.Frames(1);
        host.Input.Release();
        host.Frames(1);

        Assert.Equal(["press", "long", "drag", "release"], events);
        Assert.Equal(new Vector3(40, 5, 0), UICamera.LastTouchPosition);
        // The drag from 5 to 40 is 35 canvas units, and the viewport scale turns it into pixels.
        Assert.Equal(35 * host.Renderer.Viewport.Scale, UICamera.TotalDragPixels.X, 3);
    }

    private void Tap(float x, float y)
    {
        host.Input.Press(x, y);
        host.Frames(1);
        host.Input.Release();
        host.Frames(1);
    }

    private static UIPanel Panel(string name, int depth)
    {
        var panel = new SceneObject(name).AddComponent<UIPanel>();
        panel.Depth = depth;
        return panel;
    }

    private SceneObject Button(string name, UIPanel? panel, int depth, float size = 100)
    {
        var o = new SceneObject(name);
        if (panel != null)
        {
            o.Transform.SetParent(panel.Transform);
        }
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector2(size, size);
        box.Depth = depth;
        o.AddComponent<UIEventTrigger>().OnClickEvent = () => clicks.Add(name);
        return o;
    }
}
