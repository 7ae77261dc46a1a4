/*
 * Lays out children of a UIGrid in cells 10 wide and 20 high and checks their local positions.
 * Layout is reached in two ways: a direct Reposition call, or a frame of the headless host, which
 * the first layout and the RepositionNow flag rely on. The Grid helper builds the grid and its
 * numbered children but leaves arrangement, pivot and sorting to the test, which must set them
 * before the layout runs.
 */
using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Platform.Tests.Widgets;

public sealed class GridTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(GridArrangement.Horizontal, WidgetPivot.TopLeft, "0,0 10,0 0,-20 10,-20 0,-40")]
    [InlineData(GridArrangement.Vertical, WidgetPivot.TopLeft, "0,0 0,-20 10,0 10,-20 20,0")]
    [InlineData(GridArrangement.Horizontal, WidgetPivot.Center, "-5,20 5,20 -5,0 5,0 -5,-20")]
    public void Reposition_places_children_in_cells_wrapping_after_max_per_line(GridArrangement arrangement, WidgetPivot pivot, string expected)
    {
        var grid = Grid(5);
        grid.Arrangement = arrangement;
        grid.Pivot = pivot;
        grid.MaxPerLine = 2;
        grid.Reposition();
        // Positions are compared as text in child order. Five children at two per line make 2
        // columns and 3 rows, so the centred case shifts by half of 10 across and half of 40 up,
        // starting at -5,20.
        Assert.Equal(expected, string.Join(" ", grid.Transform.Children.Select(c => $"{c.LocalPosition.X},{c.LocalPosition.Y}")));
    }

    [Fact]
    public void Hidden_children_are_left_out_and_the_end_notice_follows_every_layout()
    {
        var grid = Grid(3);
        var notices = 0;
        grid.OnReposition = () => notices++;
        host.Frames(1);
        Assert.Equal(1, notices);
        grid.Transform.GetChild(0).SceneObject.SetActive(false);
        grid.Reposition();
        // The hidden child stays in Children, so it is skipped here; the other two close up from
        // cell 0.
        Assert.Equal([0f, 10f], grid.Transform.Children.Skip(1).Select(c => c.LocalPosition.X));
        Assert.Equal(2, notices);

        grid.HideInactive = false;
        grid.RepositionNow = true;
        host.Frames(1);
        Assert.Equal([0f, 10f, 20f], grid.Transform.Children.Select(c => c.LocalPosition.X));
        Assert.Equal(3, notices);
        Assert.False(grid.RepositionNow);
    }

    [Fact]
    public void Alphabetic_sorting_orders_by_object_name()
    {
        var grid = Grid(0);
        foreach (var name in new[] { "b", "c", "a" })
        {
            new SceneObject(name).Transform.SetParent(grid.Transform);
        }
        grid.Sorting = GridSorting.Alphabetic;
        grid.Reposition();
        // Names were added as b, c, a, so a at 0 and c at 20 show the sort.
        Assert.Equal(new Vector3(0, 0, 0), grid.Transform.Find("a")!.LocalPosition);
        Assert.Equal(new Vector3(20, 0, 0), grid.Transform.Find("c")!.LocalPosition);
    }

    private static UIGrid Grid(int children)
    {
        var grid = new SceneObject("grid").AddComponent<UIGrid>();
        grid.CellWidth = 10;
        grid.CellHeight = 20;
        for (var i = 0; i < children; i++)
        {
            new SceneObject($"c{i}").Transform.SetParent(grid.Transform);
        }
        return grid;
    }
}
