/*
 * Supplies the row placement for LayoutBase, whose Reposition picks and sorts the children and
 * passes them in; their list order becomes their order along x. A LinearArranger measures them,
 * then sets x by spread and y by algin.
 */
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.UI;

/// <summary>Places the children side by side with a fixed gap, spread from x 0, and aligns them on y 0.</summary>
public sealed class HorizontalLayout : LayoutBase
{
    public Spread spread;
    public Align algin;
    public float interSpace;

    public enum Spread
    {
        Any = 0,
        Left = 1,
        Center = 2,
        Right = 3,
    }

    public enum Align
    {
        Any = 0,
        Top = 1,
        Center = 2,
        Bottom = 3,
    }

    protected override void _ImplReposition(List<Transform> children)
    {
        // The bounds override must be set before Initialize, which measures at once; null falls
        // back to the arranger's own bounds.
        var arranger = new LinearArranger { OnCalculateWidgetBound = OnWidgetBound };
        arranger.Initialize(children);
        // Any matches no case and leaves x as it is. With widths 100 and 50 and gap 10, Center
        // starts the row at -80, Right at -160.
        switch (spread)
        {
            case Spread.Left:
                arranger.SpaceFromMin(LinearArranger._indexX, 0, interSpace);
                break;
            case Spread.Center:
                arranger.SpaceFromMid(LinearArranger._indexX, 0, interSpace);
                break;
            case Spread.Right:
                arranger.SpaceFromMax(LinearArranger._indexX, 0, interSpace);
                break;
        }
        switch (algin)
        {
            case Align.Top:
                arranger.AlignMax(LinearArranger._indexY, 0);
                break;
            case Align.Center:
                arranger.AlignMid(LinearArranger._indexY, 0);
                break;
            case Align.Bottom:
                arranger.AlignMin(LinearArranger._indexY, 0);
                break;
        }
    }
}
