using Compound;
using DefineStruct;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Tables;

namespace TorvaneMine.MineScene;

/// <summary>What the UD frame hands the elevator simulation.</summary>
public class UDCenterSimulationProcessorData
{
    /// <summary>The figures in force: the elevator's level, or the manager's skill while it runs.</summary>
    public LevelUpStatSnapshot UDCenterSnapshot = null!;
    /// <summary>Its player row holds the UD storage and the manager.</summary>
    public UndergroundDeliveryCenterData UDCenterData = null!;
    public IUDCenterView? UDCenterView;
    /// <summary>The area's tunnels, in the scene's order; the open ones are the elevator's floors.</summary>
    public List<MineTunnelData> MineTunnelDataList = [];
    public ITunnelSlotGrid? TunnelGrid;
    /// <summary>Parent of the worker figure.</summary>
    public Transform? udWorkerRootTr;
    /// <summary>The manager figure's order gesture.</summary>
    public Action? OnFinishReadyState;
    /// <summary>The scene's refresh after a change of player state; the storage reports are lent for the call only.</summary>
    public Action<ApplyGameAssetResult>? ApplyGameAssetResultProcess;
    /// <summary>The art of the cargo.</summary>
    public MineAreaResourceConfig? MineAreaResourceConfig;
    /// <summary>The art of the currency icon.</summary>
    public CurrencyResourceConfig? CurrencyResourceConfig;
}
