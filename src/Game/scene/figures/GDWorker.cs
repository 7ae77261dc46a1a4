using DefineStruct;
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Tables;

namespace TorvaneMine.MineScene;

/// <summary>A ground worker's figure: walks to its worker's place and shows its load and gauge.</summary>
[PrefabPath(TemplatePath)]
public class GDWorker : WorkerFigure
{
    public const string TemplatePath = "Prefab/MineScene/GDWorker";

    public GDWorkerView view = new();
    /// <summary>Depth step between workers, so the first one draws in front.</summary>
    public int workerDepth;

    public GDWorkerTaskStateType CurrentState => (GDWorkerTaskStateType)ShownState;

    public void Initialzie(GDCenterSimulationProcessorData initData) =>
        view.Initialize(initData.MineAreaResourceConfig, initData.CurrencyResourceConfig);

    public void ApplyMineWorkerData(GDWorkerData data)
    {
        ApplyState((int)data.CurrentStateType, data.MovingAnimationSpeed, data.WorkingAnimationSpeed);
        PlaceAt(data.Position.X, data.OffsetX);
        if (data.UpdateResourceAmountFlag)
        {
            data.UpdateResourceAmountFlag = false;
            view.ApplyGDWorkerData(data);
        }
        view.ApplyGauge(data);
    }
}

/// <summary>The ground worker's cargo, its amount label, the gauge and the currency icon.</summary>
public class GDWorkerView
{
    public List<SceneObject> LoadedResource = [];
    public UILabel? LoadedResourceAmount;
    public UIProgressBar? Gauge;
    public UISprite? LoadedResourceSprite;
    public UISprite? CurrencyIcon;

    public void Initialize(MineAreaResourceConfig? mineAreaResourceConfig, CurrencyResourceConfig? currencyResourceConfig)
    {
        if (LoadedResourceSprite != null)
        {
            LoadedResourceSprite.SpriteName = mineAreaResourceConfig?.GetGdWorkerResouce;
        }
        if (CurrencyIcon != null && currencyResourceConfig != null)
        {
            CurrencyIcon.Atlas = currencyResourceConfig.IconAtlas;
            CurrencyIcon.SpriteName = currencyResourceConfig.IconSpriteName;
        }
    }

    /// <summary>The cargo shows while the worker carries something; an empty load leaves the last amount written.</summary>
    public void ApplyGDWorkerData(GDWorkerData data)
    {
        bool loaded = !data.Storage.IsZero;
        foreach (var cargo in LoadedResource)
        {
            cargo.SetActive(loaded);
        }
        if (loaded && LoadedResourceAmount != null)
        {
            LoadedResourceAmount.Text = data.Storage.ToUIString();
        }
    }

    /// <summary>Shown while loading and delivering, filling over the task's time.</summary>
    public void ApplyGauge(GDWorkerData data) =>
        WorkerGauge.Apply(Gauge, data.CurrentStateType is GDWorkerTaskStateType.LOAD or GDWorkerTaskStateType.SAVE,
            data.ProcessSeconds, data.CurrentStateDuration);
}
