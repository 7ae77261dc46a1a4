using System.Numerics;
using DefineStruct;
using Compound;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>
/// The elevator's frame at the top of the shaft: its level, the storage at the surface, its manager
/// corner and the markers and tap button the workers switch. The buttons are the scene's to wire.
/// </summary>
public class UDCenterFrameView : IUDCenterView
{
    public required UDCenterMiddleManagerView MiddleManagerView;
    public required ZuLabel Level;
    public required ZuLabel StorageAmount;
    /// <summary>Shown while a ground worker loads from the elevator's storage.</summary>
    public required SceneObject LoadToGDWorker;
    /// <summary>Shown while the elevator worker unloads into it.</summary>
    public required SceneObject SaveFromUDWorker;
    public required SceneObject SimulationOnceButton;
    public required UIButton LevelButton;
    public required UIButton ManagerButton;
    public required UIButton SkillButton;

    private int cashedLevel;
    private BigInteger cashedStorage = BigInteger.MinusOne;

    public void Apply(UDCenterFrameData data)
    {
        var row = data.UndergroundDeliveryCenterData.UserUndergroundDeliveryCenter;
        if (row == null || row.Level <= 0)
        {
            Level.Text = "LOCKED";
            StorageAmount.Text = string.Empty;
        }
        else
        {
            if (row.Level != cashedLevel)
            {
                cashedLevel = row.Level;
                Level.Text = UnitLevelText.Of(row.Level);
            }
            ApplyStorage(row.Storage);
        }
        MiddleManagerView.Apply(data);
    }

    public void ApplySaveFromUDWorker(bool isSaving) => SaveFromUDWorker.SetActive(isSaving);

    public void ApplyLoadToGDWorker(bool isLoading) => LoadToGDWorker.SetActive(isLoading);

    public void ApplyEnableSimulationOnce(bool enable) => SimulationOnceButton.SetActive(enable);

    public void ApplyUDCenterStorage(UndergroundDeliveryCenterData data)
    {
        if (data.UserUndergroundDeliveryCenter is { Level: >= 1 } row)
        {
            ApplyStorage(row.Storage);
        }
    }

    // A first storage of 0 is written once: the cache starts below any amount.
    private void ApplyStorage(BigInteger storage)
    {
        if (storage != cashedStorage)
        {
            cashedStorage = storage;
            StorageAmount.Text = storage.ToUIString();
        }
    }
}
