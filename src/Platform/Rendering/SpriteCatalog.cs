namespace TorvaneMine.Platform.Rendering;

/// <summary>
/// Sprites by name: each one's natural size, slice border and painter. The game fills one with its art
/// and hands it to the renderer's <see cref="SpriteAtlas"/>; the platform itself names no sprite.
/// </summary>
public sealed class SpriteCatalog
{
    private readonly Dictionary<string, SpriteRecipe> recipes = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => recipes.Keys;

    /// <summary>Adds a sprite; a name can be added once.</summary>
    public void Add(string name, SpriteRecipe recipe) => recipes.Add(name, recipe);

    public bool Has(string name) => recipes.ContainsKey(name);

    public bool TryGet(string name, out SpriteRecipe recipe) => recipes.TryGetValue(name, out recipe!);
}
