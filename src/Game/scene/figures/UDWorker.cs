using System.Numerics;
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Tables;
using DefineStruct;

namespace TorvaneMine.MineScene;

/// <summary>The elevator cab's figure: rides to its worker's height and shows the cargo and the loading gauge.</summary>
[PrefabPath(TemplatePath)]
public class UDWorker : WorkerFigure
{
    public const string TemplatePath = "Prefab/MineScene/UDWorker";

    public UDWorkerView view = new();

    public UDWorkerTaskStateType CurrentState => (UDWorkerTaskStateType)ShownState;

    public void Initialzie(UDCenterSimulationProcessorData initData) =>
        view.Initialize(initData.MineAreaResourceConfig, initData.CurrencyResourceConfig);

    public void ApplyMineWorkerData(UDWorkerData data)
    {
        ApplyState((int)data.CurrentStateType, data.MovingAnimationSpeed, data.WorkingAnimationSpeed);
        Transform.SetLocalY(data.Position.Y);
        view.ApplyUDWorkerData(data);
        view.ApplyGauge(data);
    }
}

/// <summary>The cab's cargo by fill level, its amount label, the gauge and the currency icon.</summary>
public class UDWorkerView
{
    public SceneObject? Resource10;
    public SceneObject? Resource20;
    public SceneObject? Resource40;
    public SceneObject? Resource60;
    public SceneObject? Resource80;
    public SceneObject? Resource100;
    public UILabel? ResourceAmount;
    public UIProgressBar? Gauge;
    public List<UISprite> Resource10SpriteList = [];
    public List<UISprite> Resource20SpriteList = [];
    public UISprite? CurrencyIcon;
    private BigInteger cashedStorage = BigInteger.MinusOne;

    /// <summary>The area's cargo sprites and the currency's icon.</summary>
    public void Initialize(MineAreaResourceConfig? mineAreaResourceConfig, CurrencyResourceConfig? currencyResourceConfig)
    {
        foreach (var sprite in Resource10SpriteList)
        {
            sprite.SpriteName = mineAreaResourceConfig?.GetUdWorkerResouce10;
        }
        foreach (var sprite in Resource20SpriteList)
        {
            sprite.SpriteName = mineAreaResourceConfig?.GetUdWorkerResouce20;
        }
        if (CurrencyIcon != null && currencyResourceConfig != null)
        {
            CurrencyIcon.Atlas = currencyResourceConfig.IconAtlas;
            CurrencyIcon.SpriteName = currencyResourceConfig.IconSpriteName;
        }
    }

    /// <summary>The amount is rewritten only when it changed; the cargo fills in fifths.</summary>
    public void ApplyUDWorkerData(UDWorkerData data)
    {
        if (data.Storage != cashedStorage)
        {
            cashedStorage = data.Storage;
            if (ResourceAmount != null)
            {
                ResourceAmount.Text = data.Storage.ToUIString();
            }
        }
        float ratio = data.StorageRatio;
        Resource10?.SetActive(ratio > 0f);
        Resource20?.SetActive(ratio >= 0.2f);
        Resource40?.SetActive(ratio >= 0.4f);
        Resource60?.SetActive(ratio >= 0.6f);
        Resource80?.SetActive(ratio >= 0.8f);
        Resource100?.SetActive(ratio >= 1f);
    }

    /// <summary>Shown while loading and unloading, filling over the task's time.</summary>
    public void ApplyGauge(UDWorkerData data) =>
        WorkerGauge.Apply(Gauge, data.CurrentStateType is UDWorkerTaskStateType.LOAD or UDWorkerTaskStateType.SAVE,
            data.ProcessSeconds, data.CurrentStateDuration);
}
