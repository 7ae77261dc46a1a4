using System.Reflection;
using System.Runtime.CompilerServices;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Game.Tests.ui;

/// <summary>
/// A view's required references are the ones its template must set; the compiler holds an initializer to them,
/// and this holds a template to making the view at all (and to setting no required one to null).
/// </summary>
public sealed class ViewWiringTests
{
    public static TheoryData<string> TemplatePaths() => TemplateRig.Paths();

    [Theory]
    [MemberData(nameof(TemplatePaths))]
    public void A_built_template_leaves_no_required_view_reference_unset(string path)
    {
        using var rig = new TemplateRig();
        var copy = rig.Build(path);

        var unset = copy.GetComponentsInChildren<Component>(includeInactive: true)
            .SelectMany(component => Unset(component, component.GetType().Name, required: false)).ToList();

        Assert.Empty(unset);
    }

    [Fact]
    public void The_mine_scene_layout_leaves_no_required_view_reference_unset()
    {
        using var rig = new TemplateRig();
        var layout = MineSceneLayout.Build(new SceneObject("UI Root"));

        var unset = layout.MineScene.GetComponentsInChildren<Component>(includeInactive: true)
            .SelectMany(component => Unset(component, component.GetType().Name, required: false))
            .Concat(Unset(layout, nameof(MineSceneLayout), required: false)).ToList();

        Assert.Empty(unset);
    }

    [Fact]
    public void A_view_left_unmade_or_with_a_required_reference_nulled_is_named()
    {
        var owner = new Owner { view = new WiredView { Label = null!, Part = new PartView { Root = null! } } };

        Assert.Equal(["Owner.view.Inner", "Owner.view.Label", "Owner.view.Part.Root"], Unset(owner, "Owner", required: false).Order());
        Assert.Equal(["Owner.view"], Unset(new Owner(), "Owner", required: false));
    }

    /// <summary>
    /// The view references of an object that are null though they must not be: a view's required member, or a
    /// member of a view type declared not nullable; the views found are searched in turn.
    /// </summary>
    private static List<string> Unset(object owner, string name, bool required)
    {
        var unset = new List<string>();
        var nullability = new NullabilityInfoContext();
        foreach (var member in owner.GetType().GetMembers(BindingFlags.Public | BindingFlags.Instance))
        {
            var type = member switch
            {
                FieldInfo f => f.FieldType,
                PropertyInfo p when p.CanRead && p.GetIndexParameters().Length == 0 => p.PropertyType,
                _ => null,
            };
            var isView = type is { IsClass: true } && type.Name.EndsWith("View", StringComparison.Ordinal);
            // A component's other members may compute from state the copy has not been given yet.
            if (type == null || !(isView || required))
            {
                continue;
            }
            var (value, read) = member is FieldInfo field
                ? (field.GetValue(owner), nullability.Create(field).ReadState)
                : (((PropertyInfo)member).GetValue(owner), nullability.Create((PropertyInfo)member).ReadState);
            var mustBeSet = (required && member.IsDefined(typeof(RequiredMemberAttribute))) || (isView && read == NullabilityState.NotNull);
            if (value == null)
            {
                if (mustBeSet)
                {
                    unset.Add($"{name}.{member.Name}");
                }
            }
            else if (isView)
            {
                unset.AddRange(Unset(value, $"{name}.{member.Name}", required: true));
            }
        }
        return unset;
    }

    private sealed class Owner
    {
        public WiredView view = null!;
    }

    private sealed class WiredView
    {
        public required string Label;
        public required PartView Part { get; init; }

        public PartView Inner = null!;
    }

    private sealed class PartView
    {
        public required object Root;
    }
}
