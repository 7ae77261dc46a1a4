/*
 * Checks where guide overlays appear, how they are laid out and when they go, using the game's
 * templates on the headless host that GuideRig builds. The first tests go through the mine area
 * engine: a step starts, targets appear or vanish, and frames are run so that the overlay can
 * follow. The layout tests skip the engine, call Attach on a single attach info and measure the
 * Visual subtree it produces. The last test instantiates three tap hint templates that follow the
 * player's storages by themselves.
 */
using System.Numerics;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Game.Tests.MineScene;

public sealed class GuideOverlayTests : IDisposable
{
    private readonly GuideRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Names are listed best first, and the overlay belongs on the best one that exists and is
    /// active. Tunnel 1 is opened before the start so that step 1 is stored at once and step 2,
    /// which owns this list, is the step that starts.
    /// </summary>
    [Fact]
    public void Of_three_overlays_the_first_shown_target_gets_it_and_it_moves_up_when_a_better_one_appears()
    {
        var second = rig.Target("Second");
        var third = rig.Target("Third");
        rig.MineAreaGuide(2, "First", "Second", "Third");
        rig.Tunnel(1, 1);
        var engine = rig.StartMineAreaGuide();
        Assert.True(GuideRig.HasOverlay(second));
        Assert.False(GuideRig.HasOverlay(third));

        var first = rig.Target("First");
        rig.Frames(1);
        Assert.Equal([true, false, false], new[] { first, second, third }.Select(GuideRig.HasOverlay));

        // Hidden counts as missing for the choice: the overlay goes back to the second.
        first.SetActive(false);
        rig.Frames(1);
        Assert.True(GuideRig.HasOverlay(second));
        Assert.False(GuideRig.HasOverlay(first));

        // Completed: every overlay is gone a frame later.
        rig.Tunnel(1, 1, storage: 11);
        // A tunnel storage of 11 meets step 2's complete condition; the rig writes the number
        // straight into the record, so the engine has to be told to evaluate it.
        engine.UpdateGuideState(rig.Rules);
        rig.Frames(2);
        Assert.DoesNotContain(new[] { first, second, third }, GuideRig.HasOverlay);
    }

    /// <summary>
    /// No tunnel is open here, so step 1 is the step that starts, and it does so while its target
    /// does not exist yet.
    /// </summary>
    [Fact]
    public void A_target_made_later_in_the_frame_gets_its_overlay_at_the_end_of_the_frame()
    {
        rig.MineAreaGuide(1, "Sealed");
        rig.StartMineAreaGuide();
        var sealedTunnel = rig.Target("Sealed");
        Assert.False(GuideRig.HasOverlay(sealedTunnel));

        rig.Frames(1);

        Assert.True(GuideRig.HasOverlay(sealedTunnel));
    }

    [Fact]
    public void A_step_that_completes_before_its_target_appears_leaves_no_overlay_behind()
    {
        rig.MineAreaGuide(1, "Sealed");
        var engine = rig.StartMineAreaGuide();
        rig.Tunnel(1, 1);
        engine.UpdateGuideState(rig.Rules);
        var opened = rig.Target("Sealed");

        // Three frames give a target search left over from the started step time to find the new
        // object; completing the step must have cancelled it.
        rig.Frames(3);

        Assert.False(GuideRig.HasOverlay(opened));
    }

    [Theory]
    [InlineData(GuidePlacement.Below)]
    [InlineData(GuidePlacement.Above)]
    [InlineData(GuidePlacement.Left)]
    [InlineData(GuidePlacement.Right)]
    public void The_overlay_frames_its_target_points_the_hand_at_it_and_keeps_its_note_on_screen(GuidePlacement side)
    {
        // A button at the screen's lower right corner: a note beside it must move inwards.
        var button = rig.Target("Button", 290, -590);
        // The button is 160 by 72 around (290, -590), so it spans x 210 to 370 and y -626 to -554,
        // on a screen reaching from -360 to 360 and from -640 to 640. A note centred on it, or
        // placed right of or below it, would leave the screen.
        var info = new MineAreaGuideAttachInfo { QueryPath = GuideRig.PathOf("Button"), Prefab = rig.Overlay, Hint = "Tap here\nto start", Placement = side };

        info.Attach();
        rig.Frames(3);

        var overlay = GuideRig.OverlayOn(button)!;
        Assert.Equal(side, overlay.Placement);
        Assert.Equal("Tap here\nto start", overlay.Hint);
        var frame = overlay.SceneObject.Transform.Find("Visual/Frame")!.SceneObject.GetComponent<UISprite>()!;
        Assert.True(frame.Width >= 160 + 30 && frame.Height >= 72 + 30);
        var hand = overlay.SceneObject.Transform.Find("Visual/Hand")!;
        // The point 64 units up the hand's own y axis is taken as the fingertip. TransformPoint
        // applies the hand's rotation and scale, so one check serves the four sides: the tip must
        // land within 80 units of the button's centre.
        var tip = hand.TransformPoint(new Vector3(0, 64, 0));
        Assert.InRange(Vector2.Distance(new Vector2(tip.X, tip.Y), new Vector2(290, -590)), 0, 80);
        var note = overlay.SceneObject.Transform.Find("Visual/Note")!.SceneObject.GetComponent<UISprite>()!;
        var centre = note.Transform.Position;
        // The corner nearest the button is the one at risk, so the note's right edge and bottom
        // edge are tested.
        Assert.InRange(centre.X + note.Width / 2f, -360, 360);
        Assert.InRange(centre.Y - note.Height / 2f, -640, 640);
        Assert.True(note.Width > 100 && note.Height > 60);
        // A collider on the overlay, even on an inactive child, could take the touch meant for the
        // button beneath.
        Assert.Empty(overlay.SceneObject.GetComponentsInChildren<BoxCollider>(includeInactive: true));
        Assert.Equal(GuideOverlay.FrameDepth, frame.Depth);
        // The frame has a depth of its own; the other sprites and labels must lie at
        // GuideOverlay.Depth or above. Other kinds of widget are exempt.
        Assert.All(overlay.SceneObject.GetComponentsInChildren<UIWidget>(), w => Assert.True(w is not UISprite and not UILabel || w == frame || w.Depth >= GuideOverlay.Depth));
    }

    /// <summary>
    /// The object has a collider but no sprite, so the frame must take its size from the collider
    /// plus 20 on each side: 280 + 40 = 320 and 88 + 40 = 128. No frame is run, so Attach has to do
    /// the sizing itself.
    /// </summary>
    [Fact]
    public void A_button_whose_faces_are_its_children_is_framed_round_the_box_that_takes_its_touches()
    {
        var button = new SceneObject("Claim");
        button.Transform.SetParent(rig.UiRoot.Transform);
        button.AddComponent<BoxCollider>().Size = new Vector2(280, 88);
        var info = new MineAreaGuideAttachInfo { QueryPath = GuideRig.PathOf("Claim"), Prefab = rig.Overlay };

        info.Attach();

        var frame = info.Instance!.Transform.Find("Visual/Frame")!.SceneObject.GetComponent<UISprite>()!;
        Assert.Equal((320, 128), (frame.Width, frame.Height));
    }

    [Fact]
    public void Without_a_note_the_note_is_hidden_and_removing_twice_is_harmless()
    {
        var button = rig.Target("Button");
        var info = new MineAreaGuideAttachInfo { QueryPath = GuideRig.PathOf("Button"), Prefab = rig.Overlay };
        info.Attach();
        // A repeated Attach must keep the overlay already there, which is why the button is
        // expected to have a single child.
        info.Attach();

        Assert.Single(button.Transform.Children);
        Assert.False(GuideRig.OverlayOn(button)!.SceneObject.Transform.Find("Visual/Note")!.SceneObject.ActiveSelf);
        info.Dettach();
        info.Dettach();
        Assert.Empty(button.Transform.Children);
        Assert.Null(info.Instance);
    }

    /// <summary>
    /// Digging is hinted while both storages are empty, hauling while the tunnel holds ore and
    /// selling while the elevator does, so 5 and 5 shows two hints together.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, false, false)]
    [InlineData(5, 0, false, true, false)]
    [InlineData(0, 5, false, false, true)]
    [InlineData(5, 5, false, true, true)]
    public void The_tap_hints_show_only_where_the_ore_waits(int tunnel, int elevator, bool dig, bool haul, bool sell)
    {
        rig.Tunnel(1, 2, storage: tunnel);
        rig.ElevatorStorage(elevator);
        var overlays = new[] { GuideOverlayTemplate.Guide9Path, GuideOverlayTemplate.Guide10Path, GuideOverlayTemplate.Guide11Path }
            .Select(path => TemplateRegistry.Load(path)!.Instantiate())
            .ToList();

        rig.Frames(1);

        Assert.Equal([dig, haul, sell], overlays.Select(o => o.Transform.Find("Visual")!.SceneObject.ActiveSelf));
        // Without player data there is nothing to hint at, and the next frame must hide Visual
        // instead of throwing.
        GameContext.Current.Users = null;
        rig.Frames(1);
        Assert.DoesNotContain(overlays, o => o.Transform.Find("Visual")!.SceneObject.ActiveSelf);
    }
}
