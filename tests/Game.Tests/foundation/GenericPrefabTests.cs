/*
 * Checks that GenericPrefab builds scene objects from templates found by the path in a component
 * class's PrefabPath attribute. The constructor registers one template that adds TestSlot and one
 * that adds nothing, then the tests instantiate component classes and inspect what comes back.
 * Another test compares the game's attributes with TemplatePathTable in both directions.
 * HeadlessHost is created for each test and disposed after it.
 */
using System.Numerics;
using Foundation;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Game.Tests.Foundation;

public sealed class GenericPrefabTests : IDisposable
{
    private const string SlotPath = "Test/GenericPrefab/TestSlot";
    private const string BarePath = "Test/GenericPrefab/Bare";

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Counts runs of the slot template, so a test can show that a request failed before anything
    /// was built.
    /// </summary>
    private int builds;

    public GenericPrefabTests()
    {
        TemplateRegistry.Register(SlotPath, root =>
        {
            builds++;
            new SceneObject("Label").Transform.SetParent(root.Transform);
            // The position and rotation differ from zero so that the tests can tell a placement
            // that was reset from one that was kept.
            root.Transform.LocalPosition = new Vector3(5, 6, 0);
            root.Transform.LocalRotation = 30;
            root.AddComponent<TestSlot>();
        });
        TemplateRegistry.Register(BarePath, _ => { });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_attributed_game_class_names_the_path_of_its_row_and_every_listed_class_carries_one()
    {
        var game = typeof(GenericPrefab).Assembly.GetTypes();
        // ToDictionary throws on a repeated key, so this also proves that no class has two rows.
        var table = TemplatePathTable.Rows.ToDictionary(r => r.Class, r => r.Path);

        foreach (var type in game)
        {
            // False leaves out inherited attributes: a class must carry its own, because
            // Instantiate does not accept one from a base class.
            var own = AttributeHelper.GetCustomAttribute<PrefabPathAttribute>(type, false);
            if (own != null)
            {
                Assert.True(table.TryGetValue(type.Name, out var path), $"{type.Name} names a template but has no row");
                Assert.Equal(path, own.Path);
            }
            else if (table.ContainsKey(type.Name) && typeof(Component).IsAssignableFrom(type))
            {
                // Only component classes reach this point; a row whose class is not a Component
                // passes without an attribute.
                Assert.Fail($"{type.Name} names no template of its own");
            }
        }
        Assert.Equal(46, table.Count);
        // As many distinct paths as rows means that no two classes share a template.
        Assert.Equal(46, TemplatePathTable.Rows.Select(r => r.Path).Distinct().Count());
    }

    [Fact]
    public void Instantiate_builds_the_whole_tree_before_waking_and_returns_the_component_at_the_origin()
    {
        var slot = GenericPrefab.Instantiate<TestSlot>();

        Assert.NotNull(slot);
        Assert.True(slot.SawLabelOnAwake);
        Assert.Equal("TestSlot", slot.Name);
        // The template places its root at (5, 6, 0) turned by 30, so these zeros come from
        // Instantiate. InstantiateMultiple keeps the template's placement.
        Assert.Equal(Vector3.Zero, slot.Transform.LocalPosition);
        Assert.Equal(0, slot.Transform.LocalRotation);
        Assert.Null(slot.Transform.Parent);
    }

    [Fact]
    public void InstantiateMultiple_makes_distinct_copies_in_order_placed_as_the_template_places_them()
    {
        var slots = GenericPrefab.InstantiateMultiple<TestSlot>(30);

        Assert.Equal(30, slots.Count);
        Assert.Equal(30, slots.Distinct().Count());
        // Serials are compared with the first slot's, because the counter behind them is static
        // and runs on from other tests. The first slot maps to 1 and the last to 30.
        Assert.Equal(Enumerable.Range(1, 30), slots.Select(s => s!.Serial - slots[0]!.Serial + 1));
        Assert.All(slots, s => Assert.Equal(new Vector3(5, 6, 0), s!.Transform.LocalPosition));
        Assert.Empty(GenericPrefab.InstantiateMultiple<TestSlot>(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => GenericPrefab.InstantiateMultiple<TestSlot>(-1));
    }

    /// <summary>
    /// The default lookup finds the base class's path, but Instantiate looks only at the class
    /// itself. It throws before the template runs, which the build count of 0 shows.
    /// </summary>
    [Fact]
    public void A_derived_class_without_its_own_attribute_has_no_path_and_cannot_be_made()
    {
        Assert.Null(AttributeHelper.GetCustomAttribute<PrefabPathAttribute>(typeof(DerivedSlot), false));
        Assert.Equal(SlotPath, AttributeHelper.GetCustomAttribute<PrefabPathAttribute>(typeof(DerivedSlot))!.Path);

        var error = Assert.Throws<InvalidOperationException>(() => GenericPrefab.Instantiate<DerivedSlot>());
        Assert.Contains("DerivedSlot names no template path", error.Message);
        Assert.Equal(0, builds);
    }

    /// <summary>
    /// An unregistered path throws and names the path. A registered template lacking the component
    /// yields null, and InstantiateMultiple returns one null for each copy asked for.
    /// </summary>
    [Fact]
    public void A_missing_template_is_an_error_and_a_template_without_the_component_gives_none()
    {
        var error = Assert.Throws<InvalidOperationException>(() => GenericPrefab.Instantiate<UnstoredSlot>());
        Assert.Contains("Test/GenericPrefab/Nowhere", error.Message);
        Assert.Null(GenericPrefab.Instantiate<BareSlot>());
        Assert.Equal([null, null], GenericPrefab.InstantiateMultiple<BareSlot>(2));
    }

    [PrefabPath(SlotPath)]
    private class TestSlot : Component
    {
        private static int made;

        public bool SawLabelOnAwake { get; private set; }

        /// <summary>
        /// Taken while the component is constructed, so the numbers follow the order of creation.
        /// </summary>
        public int Serial { get; } = ++made;

        /// <summary>
        /// True only if the label is already attached when Awake runs, so it records whether waking
        /// waited for the whole template.
        /// </summary>
        protected override void Awake() => SawLabelOnAwake = Transform.Find("Label") != null;
    }

    private sealed class DerivedSlot : TestSlot
    {
    }

    [PrefabPath("Test/GenericPrefab/Nowhere")]
    private sealed class UnstoredSlot : Component
    {
    }

    [PrefabPath(BarePath)]
    private sealed class BareSlot : Component
    {
    }
}
