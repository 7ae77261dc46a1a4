using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.MineScene;

/// <summary>Making worker figures from their templates.</summary>
public static class FigureTemplates
{
    /// <summary>A copy of the template at <paramref name="path"/> under <paramref name="parent"/>, at its origin, unscaled and unturned.</summary>
    /// <exception cref="InvalidOperationException">No template at the path, or its root lacks T.</exception>
    public static T Create<T>(string path, Transform? parent) where T : Component
    {
        var template = TemplateRegistry.Load(path)
            ?? throw new InvalidOperationException($"No template is stored at \"{path}\".");
        var copy = template.Instantiate();
        var figure = copy.GetComponent<T>();
        if (figure == null)
        {
            copy.Destroy();
            throw new InvalidOperationException($"The template \"{path}\" has no {typeof(T).Name} on its root.");
        }
        copy.Transform.SetParent(parent);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalRotation = 0f;
        return figure;
    }

    /// <summary>Adds <paramref name="amount"/> to the depth of every widget of the figure that has one set (0 stays 0).</summary>
    public static void RaiseDepth(SceneObject figure, int amount)
    {
        foreach (var widget in figure.GetComponentsInChildren<UIWidget>(includeInactive: true))
        {
            if (widget.Depth != 0)
            {
                widget.Depth += amount;
            }
        }
    }
}
