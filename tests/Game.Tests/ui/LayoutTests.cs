/*
 * Checks how HorizontalLayout places a row of widgets and how LinearArranger does the arithmetic
 * of spacing and aligning. Row builds three widgets of different size and pivot under an inactive
 * object, and most tests activate it and step one frame to let the layout run. Positions are
 * compared as left edges through LowEdge, since pivots differ and raw positions would not show the
 * gaps. The arranger tests skip the layout and the frames: they call Initialize with transforms,
 * then one spacing or aligning method, and read the positions at once.
 */
using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.ui;

public sealed class LayoutTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The row is 40 + 10 + 60 + 10 + 20 = 140 wide. Centred it starts at -70, the next edges are
    /// -70 + 50 = -20 and -20 + 70 = 50, and it ends at 70. Left starts at 0, and Right ends at 0.
    /// </summary>
    [Theory]
    [InlineData(HorizontalLayout.Spread.Center, new[] { -70f, -20f, 50f })]
    [InlineData(HorizontalLayout.Spread.Left, new[] { 0f, 50f, 120f })]
    [InlineData(HorizontalLayout.Spread.Right, new[] { -140f, -90f, -20f })]
    public void A_row_is_spaced_by_the_bounds_of_its_children(HorizontalLayout.Spread spread, float[] lowEdges)
    {
        var (layout, children) = Row(spread, HorizontalLayout.Align.Any);
        host.Frames(1);

        Assert.Equal(lowEdges, children.Select(LowEdge));
        var arranger = new LinearArranger();
        arranger.Initialize(children.Select(c => c.Transform));
        // Padding counts only between elements: 120 of widgets plus two gaps of 10.
        Assert.Equal(140, arranger.GetWholeWidthWithPadding(10));
        Assert.All(children, c => Assert.Equal(7, c.Transform.LocalPosition.Y));
        Assert.Same(children[0].Transform, layout.firstItem);
        Assert.Same(children[^1].Transform, layout.lastItem);
    }

    /// <summary>
    /// The alignment puts an edge or the middle of each widget on y = 0. With Top, a widget of
    /// height 60 has its pivot at -30, and with Bottom at 30.
    /// </summary>
    [Theory]
    [InlineData(HorizontalLayout.Align.Top, new[] { -10f, -30f, -5f })]
    [InlineData(HorizontalLayout.Align.Center, new[] { 0f, 0f, 0f })]
    [InlineData(HorizontalLayout.Align.Bottom, new[] { 10f, 30f, 5f })]
    public void Spread_any_leaves_x_and_the_alignment_moves_only_y(HorizontalLayout.Align align, float[] ys)
    {
        var (_, children) = Row(HorizontalLayout.Spread.Any, align);
        // Copied to an array before the frame runs; a lazy query would read the positions only
        // after the layout and compare them with themselves.
        var xs = children.Select(c => c.Transform.LocalPosition.X).ToArray();
        host.Frames(1);

        Assert.Equal(xs, children.Select(c => c.Transform.LocalPosition.X));
        Assert.Equal(ys, children.Select(c => c.Transform.LocalPosition.Y));
    }

    [Fact]
    public void A_hidden_child_is_left_out_unless_hidden_ones_are_laid_out_too()
    {
        var (layout, children) = Row(HorizontalLayout.Spread.Left, HorizontalLayout.Align.Any);
        children[1].SceneObject.SetActive(false);
        host.Frames(1);
        // The hidden widget takes neither width nor gap: the third starts at 40 + 10 = 50.
        Assert.Equal([0f, 50f], new[] { children[0], children[2] }.Select(LowEdge));

        // Now the hidden widget gets a place at 50 but counts as zero wide, so the third moves
        // only by one more gap, to 50 + 0 + 10 = 60, and not to 120.
        layout.hideInactive = false;
        layout.Reposition();
        // Placed like the others, though the kit measures a hidden widget as empty.
        Assert.Equal([0f, 50f, 60f], children.Select(LowEdge));
    }

    [Fact]
    public void A_layout_asked_for_before_the_start_runs_at_the_start_and_again_in_the_first_frame()
    {
        var (layout, _) = Row(HorizontalLayout.Spread.Center, HorizontalLayout.Align.Any, start: false);
        var runs = 0;
        layout.OnReposition = _ => runs++;
        // Before the start this call lays nothing out, so the counter stays at 0; the same call on
        // a started layout takes effect at once.
        layout.Reposition();
        Assert.Equal((false, 0), (layout.isStarted, runs));

        layout.SceneObject.SetActive(true);
        host.Frames(1);
        Assert.Equal((true, 2), (layout.isStarted, runs));
        // A further frame adds no run, so layout is not repeated every frame.
        host.Frames(1);
        Assert.Equal(2, runs);
    }

    [Theory]
    [InlineData(LayoutBase.SortMethod.NameAsc, "a,b,c")]
    [InlineData(LayoutBase.SortMethod.NameDesc, "c,b,a")]
    [InlineData(LayoutBase.SortMethod.ByFunc, "b,c,a")]
    public void Sorted_children_are_laid_out_in_the_chosen_order(LayoutBase.SortMethod method, string order)
    {
        var (layout, children) = Row(HorizontalLayout.Spread.Left, HorizontalLayout.Align.Any, names: ["b", "c", "a"]);
        layout.sorted = true;
        if (method == LayoutBase.SortMethod.ByFunc)
        {
            // Returns the scale comparison unchanged, with 0 for a tie. At scale 1, b and c tie
            // and must keep their child order, while a at 1.5 goes last.
            layout.SortFunc = (l, r) => l.LocalScale.X.CompareTo(r.LocalScale.X) is var byScale and not 0 ? byScale : 0;
            children[2].Transform.LocalScale = new Vector3(1.5f, 1, 1);
        }
        layout.sortMethod = method;
        host.Frames(1);

        // The order is read from where the widgets ended up, left to right, not from the order of
        // the children.
        Assert.Equal(order, string.Join(",", children.OrderBy(LowEdge).Select(c => c.Name)));
    }

    [Fact]
    public void Space_both_spreads_evenly_between_the_outer_edges_and_a_single_element_is_only_placed()
    {
        // The last element's widget lies far right of its pivot: the first and last stay, the middle one is centred between.
        var children = new[] { Widget(null, "a", 20, 10), Widget(null, "b", 20, 10), Widget(null, "c", 20, 10) };
        // The callback replaces the measuring of widgets, with bounds given relative to each
        // element's own position.
        var arranger = new LinearArranger
        {
            OnCalculateWidgetBound = t => t.SceneObject.Name == "c"
                ? new Bounds2(new Vector2(300, -5), new Vector2(320, 5))
                : new Bounds2(new Vector2(-10, -5), new Vector2(10, 5)),
        };
        arranger.Initialize(children.Select(c => c.Transform));
        arranger.SpaceBoth(LinearArranger._indexX);
        // The free room runs from the first's right edge at 10 to the last's left edge at 300. The
        // middle one is 20 wide, which leaves 270, or 135 on each side: its left edge is at 145
        // and its centre at 155.
        Assert.Equal([0f, 155f, 0f], children.Select(c => c.Transform.LocalPosition.X));

        children[1].Transform.LocalPosition = new Vector3(33, 0, 0);
        // Initializing again replaces the earlier three elements. A lone one has no neighbours to
        // be spread between and just goes from 33 to 0.
        arranger.Initialize([children[1].Transform]);
        arranger.SpaceBoth(LinearArranger._indexX);
        Assert.Equal(0, children[1].Transform.LocalPosition.X);

        arranger.Terminate();
        Assert.Equal((0, Vector3.Zero), (arranger.Elements.Count, arranger.WholeElementSize));
    }

    [Fact]
    public void The_default_bounds_are_the_widgets_scaled_by_the_local_scale()
    {
        var child = Widget(null, "a", 40, 20, WidgetPivot.BottomLeft);
        child.Transform.LocalScale = new Vector3(2, 0.5f, 1);
        // The bottom-left pivot puts the lower corner at zero, and the size is 40 * 2 = 80 by 20 *
        // 0.5 = 10.
        Assert.Equal(new Bounds2(Vector2.Zero, new Vector2(80, 10)), LinearArranger.CalculateWidgetBound(child.Transform));

        var arranger = new LinearArranger();
        arranger.Initialize([child.Transform]);
        arranger.AlignTop(100);
        arranger.AlignRight(0);
        // The scaled bounds decide: the top edge at 100 gives y = 100 - 10 = 90, and the right
        // edge at 0 gives x = 0 - 80 = -80.
        Assert.Equal(new Vector3(-80, 90, 0), child.Transform.LocalPosition);
    }

    /// <summary>
    /// Left edge in the parent's space. A centred widget 40 wide at x = -50 gives -70; one with its
    /// pivot on the left gives its own x.
    /// </summary>
    private static float LowEdge(UIWidget w) => w.Transform.LocalPosition.X + w.LocalRect.Min.X * w.Transform.LocalScale.X;

    // Widths 40, 60 and 20; heights 20, 60 and 10; the middle one's pivot is on its left edge.
    private static (HorizontalLayout Layout, UIWidget[] Children) Row(
        HorizontalLayout.Spread spread, HorizontalLayout.Align align, bool start = true, string[]? names = null)
    {
        names ??= ["a", "b", "c"];
        var root = new SceneObject("Row");
        root.SetActive(false);
        var layout = root.AddComponent<HorizontalLayout>();
        layout.spread = spread;
        layout.algin = align;
        layout.interSpace = 10;
        UIWidget[] children =
        [
            Widget(root, names[0], 40, 20),
            Widget(root, names[1], 60, 60, WidgetPivot.Left),
            Widget(root, names[2], 20, 10),
        ];
        for (var i = 0; i < children.Length; i++)
        {
            // Gives x of 0, 3 and 6 and a y of 7, so a test can see that an axis set to Any was
            // left alone.
            children[i].Transform.LocalPosition = new Vector3(i * 3, 7, 0);
        }
        if (start)
        {
            root.SetActive(true);
        }
        return (layout, children);
    }

    private static UIWidget Widget(SceneObject? parent, string name, int width, int height, WidgetPivot pivot = WidgetPivot.Center)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent?.Transform);
        var w = o.AddComponent<UIWidget>();
        (w.Width, w.Height, w.Pivot) = (width, height, pivot);
        return w;
    }
}
