using TorvaneMine.Platform.Engine;

namespace TorvaneMine.MineScene;

/// <summary>
/// The mine scene's controller. The frame records hold it so the level-up popups can page from a
/// frame to the tunnels through it; its start-up, frame loop and handlers live in its other parts.
/// </summary>
public partial class MineAreaScene : Component
{
}
