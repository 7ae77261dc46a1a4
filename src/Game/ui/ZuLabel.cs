using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.UI;

/// <summary>The game's own label; it adds nothing, but palettes treat its raised outline differently.</summary>
public class ZuLabel : UILabel
{
}
