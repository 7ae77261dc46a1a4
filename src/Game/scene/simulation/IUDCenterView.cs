using Compound;

namespace TorvaneMine.MineScene;

/// <summary>The parts of the elevator's frame that its worker and the ground workers switch.</summary>
public interface IUDCenterView
{
    /// <summary>The marker shown while the elevator worker unloads into the UD storage.</summary>
    void ApplySaveFromUDWorker(bool isSaving);

    /// <summary>The marker shown while a ground worker loads from the UD storage.</summary>
    void ApplyLoadToGDWorker(bool isLoading);

    /// <summary>The elevator's tap button.</summary>
    void ApplyEnableSimulationOnce(bool enable);

    /// <summary>Redraws the UD storage amount.</summary>
    void ApplyUDCenterStorage(UndergroundDeliveryCenterData data);
}
