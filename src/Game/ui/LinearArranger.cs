using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.UI;

/// <summary>
/// Places elements along one axis by their bounds: edge to edge with a gap from a pivot, centred on it or
/// ending at it, or aligns them all on one edge. Widgets are flat, so on z every bound is zero.
/// </summary>
public sealed class LinearArranger
{
    public const int _indexX = 0;
    public const int _indexY = 1;
    public const int _indexZ = 2;

    /// <summary>Replaces <see cref="CalculateWidgetBound"/>.</summary>
    public Func<Transform, Bounds2>? OnCalculateWidgetBound;
    private Element[] _elementS = [];
    private Vector3 _wholeElementSize;

    public IReadOnlyList<Element> Elements => _elementS;

    public Vector3 WholeElementSize => _wholeElementSize;

    /// <summary>The kit's bounds of the transform's widgets in its own space, scaled by its local scale.</summary>
    public static Bounds2 CalculateWidgetBound(Transform transform)
    {
        var bounds = WidgetBounds.CalculateRelative(transform);
        var scale = new Vector2(transform.LocalScale.X, transform.LocalScale.Y);
        return new Bounds2(bounds.Min * scale, bounds.Max * scale);
    }

    public void Initialize(IEnumerable<Transform> transforms)
    {
        var measure = OnCalculateWidgetBound ?? CalculateWidgetBound;
        _elementS = [.. transforms.Select(t => new Element(measure(t), t))];
        _wholeElementSize = Vector3.Zero;
        foreach (var element in _elementS)
        {
            _wholeElementSize += element.Size;
        }
    }

    public void Terminate()
    {
        _elementS = [];
        _wholeElementSize = Vector3.Zero;
    }

    public void AlignMin(int axis, float to)
    {
        foreach (var element in _elementS)
        {
            element.AlignMin(axis, to);
        }
    }

    public void AlignMid(int axis, float to)
    {
        foreach (var element in _elementS)
        {
            element.AlignMid(axis, to);
        }
    }

    public void AlignMax(int axis, float to)
    {
        foreach (var element in _elementS)
        {
            element.AlignMax(axis, to);
        }
    }

    /// <summary>Edge to edge from <paramref name="pivot"/> upwards along the axis, <paramref name="gap"/> apart.</summary>
    public void SpaceFromMin(int axis, float pivot, float gap)
    {
        foreach (var element in _elementS)
        {
            element.AlignMin(axis, pivot);
            pivot += Element.Axis(element.Size, axis) + gap;
        }
    }

    /// <summary>The row centred on <paramref name="pivot"/>.</summary>
    public void SpaceFromMid(int axis, float pivot, float gap) => SpaceFromMin(axis, pivot - 0.5f * _GetSizeWithPadding(axis, gap), gap);

    /// <summary>The row ending at <paramref name="pivot"/>.</summary>
    public void SpaceFromMax(int axis, float pivot, float gap) => SpaceFromMin(axis, pivot - _GetSizeWithPadding(axis, gap), gap);

    /// <summary>Spreads the elements evenly between the first one's low edge and the last one's high edge.</summary>
    public void SpaceBoth(int axis)
    {
        if (_elementS.Length == 0)
        {
            return;
        }
        var first = Element.Axis(_elementS[0].Min, axis);
        if (_elementS.Length == 1)
        {
            _elementS[0].AlignMin(axis, first);
            return;
        }
        var last = Element.Axis(_elementS[^1].Max, axis);
        var gap = (last - first - Element.Axis(_wholeElementSize, axis)) / (_elementS.Length - 1);
        SpaceFromMin(axis, first, gap);
    }

    public float _GetSizeWithPadding(int axis, float gap) => Element.Axis(_wholeElementSize, axis) + (_elementS.Length - 1) * gap;

    public float GetWholeWidthWithPadding(float gap) => _GetSizeWithPadding(_indexX, gap);

    public void SpaceFromLeft(float pivot, float gap) => SpaceFromMin(_indexX, pivot, gap);

    public void SpaceFromCenterX(float pivot, float gap) => SpaceFromMid(_indexX, pivot, gap);

    public void SpaceFromRight(float pivot, float gap) => SpaceFromMax(_indexX, pivot, gap);

    public void SpaceFromBottom(float pivot, float gap) => SpaceFromMin(_indexY, pivot, gap);

    public void SpaceFromCenterY(float pivot, float gap) => SpaceFromMid(_indexY, pivot, gap);

    public void SpaceFromTop(float pivot, float gap) => SpaceFromMax(_indexY, pivot, gap);

    public void AlignLeft(float to) => AlignMin(_indexX, to);

    public void AlignCenterX(float to) => AlignMid(_indexX, to);

    public void AlignRight(float to) => AlignMax(_indexX, to);

    public void AlignBottom(float to) => AlignMin(_indexY, to);

    public void AlignCenterY(float to) => AlignMid(_indexY, to);

    public void AlignTop(float to) => AlignMax(_indexY, to);

    /// <summary>One placed element: where its edges lie around its pivot, and the element itself.</summary>
    public sealed class Element(Bounds2 bounds, Transform transform)
    {
        public readonly Bounds2 bounds = bounds;
        public readonly Transform transform = transform;

        public Vector3 Min => new(bounds.Min, 0);

        public Vector3 Max => new(bounds.Max, 0);

        public Vector3 Size => Max - Min;

        /// <summary>Puts the element's low edge on the axis at <paramref name="to"/>.</summary>
        public void AlignMin(int axis, float to) => Place(axis, to - Axis(Min, axis));

        public void AlignMid(int axis, float to) => Place(axis, to - Axis((Min + Max) / 2, axis));

        public void AlignMax(int axis, float to) => Place(axis, to - Axis(Max, axis));

        internal static float Axis(Vector3 v, int axis) => axis switch
        {
            _indexX => v.X,
            _indexY => v.Y,
            _indexZ => v.Z,
            _ => throw new ArgumentOutOfRangeException(nameof(axis), axis, "An axis is 0 (x), 1 (y) or 2 (z)"),
        };

        private void Place(int axis, float value)
        {
            var p = transform.LocalPosition;
            transform.LocalPosition = axis switch
            {
                _indexX => p with { X = value },
                _indexY => p with { Y = value },
                _indexZ => p with { Z = value },
                _ => throw new ArgumentOutOfRangeException(nameof(axis), axis, "An axis is 0 (x), 1 (y) or 2 (z)"),
            };
        }
    }
}
