using TorvaneMine.Platform.Engine;

namespace TorvaneMine;

/// <summary>
/// Every template the game makes objects from, by path: registered once into the host when it starts.
/// The body is generated at build time from each static builder marked <c>[PrefabPath]</c> and each
/// <c>[TemplateFamily]</c> method, so a new template registers itself by its attribute.
/// </summary>
public static partial class GameTemplates
{
    public static partial void Register(TemplateStore templates);
}
