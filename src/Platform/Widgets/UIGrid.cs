using System.Numerics;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Widgets;

/// <summary>
/// Lays its direct children out in cells, from the top-left cell, rows or columns first, wrapping after
/// <see cref="MaxPerLine"/> (0: never). The pivot says which point of the whole block sits at the grid's
/// origin. <see cref="OnReposition"/> runs after every layout.
/// </summary>
public sealed class UIGrid : Component
{
    public GridArrangement Arrangement { get; set; }

    public float CellWidth { get; set; } = 200f;

    public float CellHeight { get; set; } = 200f;

    public int MaxPerLine { get; set; }

    /// <summary>Leaves hidden children out of the layout.</summary>
    public bool HideInactive { get; set; } = true;

    public GridSorting Sorting { get; set; }

    public Comparison<Transform>? SortFunc { get; set; }

    public WidgetPivot Pivot { get; set; } = WidgetPivot.TopLeft;

    /// <summary>Set to lay out at the next update.</summary>
    public bool RepositionNow { get; set; }

    /// <summary>The end-of-layout notice.</summary>
    public Action? OnReposition { get; set; }

    /// <summary>The children the layout places, in layout order.</summary>
    public List<Transform> GetChildList()
    {
        var list = Transform.Children.Where(t => !HideInactive || t.SceneObject.ActiveSelf).ToList();
        switch (Sorting)
        {
            case GridSorting.Alphabetic:
                list.Sort((a, b) => string.CompareOrdinal(a.SceneObject.Name, b.SceneObject.Name));
                break;
            case GridSorting.Custom when SortFunc != null:
                list = [.. list.OrderBy(t => t, Comparer<Transform>.Create(SortFunc))];
                break;
        }
        return list;
    }

    public void Reposition()
    {
        RepositionNow = false;
        var children = GetChildList();
        var cells = new List<(Transform Child, int Column, int Row)>(children.Count);
        int maxColumn = 0, maxRow = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var along = MaxPerLine > 0 ? i % MaxPerLine : i;
            var across = MaxPerLine > 0 ? i / MaxPerLine : 0;
            var (column, row) = Arrangement == GridArrangement.Horizontal ? (along, across) : (across, along);
            cells.Add((children[i], column, row));
            maxColumn = Math.Max(maxColumn, column);
            maxRow = Math.Max(maxRow, row);
        }
        var pivot = Pivot.Fraction();
        var shiftX = maxColumn * CellWidth * pivot.X;
        var shiftY = -maxRow * CellHeight * (1 - pivot.Y);
        foreach (var (child, column, row) in cells)
        {
            var z = child.LocalPosition.Z;
            child.LocalPosition = new Vector3(column * CellWidth - shiftX, -row * CellHeight - shiftY, z);
        }
        OnReposition?.Invoke();
    }

    protected internal override void Start() => Reposition();

    protected internal override void Update()
    {
        if (RepositionNow)
        {
            Reposition();
        }
    }
}
