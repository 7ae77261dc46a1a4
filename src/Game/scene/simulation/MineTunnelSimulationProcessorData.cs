using Compound;
using DefineStruct;

namespace TorvaneMine.MineScene;

/// <summary>What a tunnel slot hands its miner simulation.</summary>
public class MineTunnelSimulationProcessorData
{
    /// <summary>The figures in force: the tunnel's level, or the manager's skill while it runs.</summary>
    public LevelUpStatSnapshot MineTunnelSnapshot = null!;
    /// <summary>Its player row, absent while sealed, holds the storage and the manager.</summary>
    public MineTunnelData MineTunnelData = null!;
    public MineTunnelSimulationProcessorTransform Transfrom = null!;
    /// <summary>The slot redraws its storage amount.</summary>
    public Action? OnChangeStorage;
    /// <summary>The manager figure's order gesture.</summary>
    public Action? OnFinishReadyState;
    /// <summary>The scene's refresh after a change of player state; the storage reports are lent for the call only.</summary>
    public Action<ApplyGameAssetResult>? ApplyGameAssetResultProcess;
}
