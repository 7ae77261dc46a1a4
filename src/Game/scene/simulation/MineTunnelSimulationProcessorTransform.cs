using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.MineScene;

/// <summary>The scene objects of one tunnel that its miners walk between and that show its state.</summary>
public class MineTunnelSimulationProcessorTransform
{
    /// <summary>Moves with the tunnel; the miner figures follow its height.</summary>
    public Transform WorkerRootTr = null!;
    /// <summary>Where trips start and end.</summary>
    public Transform WorkerReadyTr = null!;
    public Transform WorkerMiningTr = null!;
    public Transform WorkerMinTr = null!;
    public Transform WorkerMaxTr = null!;
    /// <summary>The tap-to-start button; shown while every miner waits.</summary>
    public SceneObject? SimulationOnceButton;
    /// <summary>Its colour's alpha carries the tunnel's level ratio.</summary>
    public UITexture? ProgressTexture;
    /// <summary>The clipping panel of the tunnel list; without it the miners' visibility is never updated.</summary>
    public UIPanel? ScrollPanel;
    /// <summary>Its corners decide whether the tunnel is on screen.</summary>
    public UIWidget? VisiableWidget;
}
