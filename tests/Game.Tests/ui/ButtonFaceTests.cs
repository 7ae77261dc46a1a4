/*
 * Checks how a button swaps between its normal, pressed and disabled faces. Each test builds a
 * button in a headless host, drives the look through its press, release and enable calls, and
 * reads back which of the three face objects is active. Shown gives that state as one tuple and
 * Face fetches the sprite behind a face, so looks can be compared without drawing a frame.
 */
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.ui;

public sealed class ButtonFaceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The grey face name is passed in only for the picture kind. For the rounded kind it is purely
    /// an expectation, as ButtonFace.Rounded has to choose that sprite itself.
    /// </summary>
    public static TheoryData<bool, string> Kinds() => new()
    {
        { true, "ui_button_disabled" },
        { false, "ui_skill_button_off" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_press_shows_a_smaller_darker_face_and_a_disabled_button_its_grey_face_and_ignores_presses(bool rounded, string greyFace)
    {
        // Wired while inactive, as the kit's buttons are, so the look takes its faces before it wakes.
        var button = new SceneObject("Button");
        button.SetActive(false);
        var look = rounded
            ? ButtonFace.Rounded(button, "ui_button_green", 240, 88, 10)
            : ButtonFace.Picture(button, "ui_skill_button", greyFace, 84, 10);
        button.SetActive(true);
        var (normal, pressed, disabled) = (Face(look.enabledGo), Face(look.pressedGo), Face(look.disabledGo));
        Assert.Equal((true, false, false), Shown(look));

        look.OnPressTrigger();
        Assert.Equal((false, true, false), Shown(look));
        Assert.Equal(normal.SpriteName, pressed.SpriteName);
        Assert.True(pressed.Color.R < normal.Color.R, "the pressed face is not darker");
        Assert.True(pressed.Transform.LocalScale.X < normal.Transform.LocalScale.X, "the pressed face is not smaller");
        look.OnReleaseTrigger();

        // The press comes after disabling, so a look that still reacted would show (false, true,
        // false) here.
        look.SetEnabled(false);
        look.OnPressTrigger();
        Assert.Equal((false, false, true), Shown(look));
        Assert.Equal(greyFace, disabled.SpriteName);
        Assert.Equal((normal.Width, normal.Height, normal.Depth), (disabled.Width, disabled.Height, disabled.Depth));
    }

    [Fact]
    public void A_button_built_at_run_time_under_a_shown_parent_shows_only_its_face()
    {
        var (_, look) = UiKit.Button(new SceneObject("Menu"), "Map", "ui_button_blue", 0, 0, 108, 108, 1);
        Assert.Equal((true, false, false), Shown(look));
    }

    /// <summary>
    /// A face that was not built, or has no sprite, ends the test with a null reference rather than
    /// a failed assertion.
    /// </summary>
    private static UISprite Face(SceneObject? face) => face!.GetComponent<UISprite>()!;

    private static (bool, bool, bool) Shown(Vy2ButtonDirection look) =>
        (look.enabledGo!.ActiveSelf, look.pressedGo!.ActiveSelf, look.disabledGo!.ActiveSelf);
}
