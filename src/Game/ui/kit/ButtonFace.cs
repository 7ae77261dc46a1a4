using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.UI;

/// <summary>
/// The three looks of a button, each a child of the button: its face, the face darkened and a little smaller
/// while held, and a greyed face while disabled; <see cref="Vy2ButtonDirection"/> switches between them.
/// </summary>
public static class ButtonFace
{
    /// <summary>A rounded face, nine-sliced to any size, that greys to the disabled button.</summary>
    public static Vy2ButtonDirection Rounded(SceneObject button, string face, int width, int height, int depth) =>
        Build(button, face, "ui_button_disabled", width, height, depth, SpriteType.Sliced, 0.95f, UiStyle.DisabledTint);

    /// <summary>A picture's face with its own greyed picture for the disabled look.</summary>
    public static Vy2ButtonDirection Picture(SceneObject button, string face, string disabledFace, int size, int depth) =>
        Build(button, face, disabledFace, size, size, depth, SpriteType.Simple, 0.94f, Rgba.White);

    private static Vy2ButtonDirection Build(SceneObject button, string face, string disabledFace, int width, int height, int depth,
        SpriteType type, float pressedScale, Rgba disabledTint)
    {
        var normal = Look(button, "Normal", face, width, height, depth, type, Rgba.White, 1);
        var pressed = Look(button, "Pressed", face, width, height, depth, type, UiStyle.PressedTint, pressedScale);
        pressed.SetActive(false);
        var disabled = Look(button, "Disabled", disabledFace, width, height, depth, type, disabledTint, 1);
        var look = button.AddComponent<Vy2ButtonDirection>();
        (look.enabledGo, look.pressedGo, look.disabledGo) = (normal, pressed, disabled);
        return look;
    }

    private static SceneObject Look(SceneObject button, string name, string sprite, int width, int height, int depth, SpriteType type, Rgba tint, float scale)
    {
        var image = UiKit.Sprite(button, name, sprite, 0, 0, width, height, depth);
        image.Type = type;
        image.Color = tint;
        image.Transform.LocalScale = new Vector3(scale, scale, 1);
        return image.SceneObject;
    }
}
