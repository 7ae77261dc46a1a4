using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.UI;

/// <summary>
/// Lays out its object's direct children, optionally sorted, through its subclass: once when it first
/// becomes active, and again in the next frame whenever a layout was asked for.
/// </summary>
public class LayoutBase : Component
{
    private static readonly Comparison<Transform> ByName = (left, right) => string.CompareOrdinal(left.SceneObject.Name, right.SceneObject.Name);

    /// <summary>Replaces the kit's bounds of a child.</summary>
    public Func<Transform, Bounds2>? OnWidgetBound;
    public SortMethod sortMethod;
    public Action<LayoutBase>? OnReposition;
    public bool sorted;
    public bool hideInactive = true;
    private Comparison<Transform> sortFunc = ByName;
    private bool repositionNow;
    private Transform? first;
    private Transform? last;
    private bool mStarted;

    public enum SortMethod
    {
        ByFunc = 0,
        NameAsc = 1,
        NameDesc = 2,
        NameVerticalDown = 2,
        NameVerticalUp = 1,
    }

    /// <summary>A comparison for <see cref="SortMethod.ByFunc"/>; setting one chooses it, none restores the name order.</summary>
    public Comparison<Transform>? SortFunc
    {
        set
        {
            sortFunc = value ?? ByName;
            if (value != null)
            {
                sortMethod = SortMethod.ByFunc;
            }
        }
    }

    public bool isStarted => mStarted;

    public Transform? firstItem => first;

    public Transform? lastItem => last;

    /// <summary>Lays the children out now, or, before the component has started, once it starts.</summary>
    public void Reposition()
    {
        if (!mStarted)
        {
            repositionNow = true;
            return;
        }
        var children = new List<Transform>();
        foreach (var child in Transform.Children)
        {
            if (!child.SceneObject.IsDestroyed && (!hideInactive || child.SceneObject.ActiveSelf))
            {
                children.Add(child);
            }
        }
        if (sorted)
        {
            Comparison<Transform> order = sortMethod switch
            {
                SortMethod.NameDesc => _SortByNameDesc,
                SortMethod.NameAsc => ByName,
                _ => sortFunc,
            };
            children = [.. children.Order(Comparer<Transform>.Create(order))];
        }
        if (children.Count > 0)
        {
            first = children[0];
            last = children[^1];
        }
        _ImplReposition(children);
        OnReposition?.Invoke(this);
        // A scroll view measures its content each time it is used, so it needs no telling.
    }

    public static int _SortByNameDesc(Transform left, Transform right) => ByName(right, left);

    protected virtual void _ImplReposition(List<Transform> children)
    {
    }

    protected override void Start()
    {
        mStarted = true;
        Reposition();
    }

    protected override void Update()
    {
        if (repositionNow)
        {
            repositionNow = false;
            Reposition();
        }
    }
}
