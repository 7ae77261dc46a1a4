using Compound;
using DefineStruct;
using TorvaneMine.Player;
using TorvaneMine.Tables;

namespace TorvaneMine.MineScene;

/// <summary>What the GD frame hands the ground simulation.</summary>
public class GDCenterSimulationProcessorData
{
    /// <summary>The figures in force: the ground center's level, or the manager's skill while it runs.</summary>
    public LevelUpStatSnapshot GDCenterSnapshot = null!;
    /// <summary>Its player row holds the manager.</summary>
    public GroundDeliveryCenterData GDCenterData = null!;
    /// <summary>The elevator's view, whose player row holds the UD storage the workers load from.</summary>
    public UndergroundDeliveryCenterData UDCenterData = null!;
    public int MineAreaId;
    public GDCenterSimulationProcessorTransform SimulatoionProcessorTransform = null!;
    public IUDCenterView? UDCenterView;
    /// <summary>The running boosts, for the colour and amount of the floating texts.</summary>
    public BoostProcessor? BoostProcessor;
    /// <summary>The manager figure's order gesture.</summary>
    public Action? OnFinishReadyState;
    /// <summary>The scene's refresh after a change of player state; the storage reports are lent for the call only.</summary>
    public Action<ApplyGameAssetResult>? ApplyGameAssetResultProcess;
    public IMineAreaGuideTrigger? MineAreaGuideProcessor;
    /// <summary>The art of the cargo.</summary>
    public MineAreaResourceConfig? MineAreaResourceConfig;
    /// <summary>The art of the currency icon.</summary>
    public CurrencyResourceConfig? CurrencyResourceConfig;
}
