using System.Numerics;
using Compound;
using DefineStruct;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Game.Tests.MineScene;

/// <summary>
/// One tunnel row as the simulation sees it: its processor with its input record, the anchors the
/// miners walk between, and a stand-in of the tunnel slot that counts what the elevator tells it.
/// </summary>
public sealed class TunnelRig : ITunnelStorageSlot
{
    /// <summary>Tunnel rows are this far apart, the same as the elevator's floors.</summary>
    public const float Pitch = 220f;

    public TunnelRig(MineTunnelData tunnel, Transform parent, Action<ApplyGameAssetResult> report)
    {
        Tunnel = tunnel;
        var scene = parent.SceneObject.Scene;
        int tier = tunnel.MineTunnel.MineTunnelTier;
        Root = Anchor(scene, $"Tunnel{tier}", parent, new Vector3(0f, -Pitch * tier, 0f));
        var button = Anchor(scene, "StartButton", Root, new Vector3(-45f, 60f, 0f)).SceneObject;
        var progress = Anchor(scene, "Progress", Root, Vector3.Zero).SceneObject.AddComponent<UITexture>();
        var bounds = Anchor(scene, "Bounds", Root, new Vector3(60f, 90f, 0f)).SceneObject.AddComponent<UIWidget>();
        (bounds.Width, bounds.Height) = (600, 220);
        Transform = new MineTunnelSimulationProcessorTransform
        {
            WorkerRootTr = Root,
            WorkerReadyTr = Anchor(scene, "Ready", Root, new Vector3(-45f, 0f, 0f)),
            WorkerMiningTr = Anchor(scene, "Mining", Root, new Vector3(0f, 0f, 0f)),
            WorkerMinTr = Anchor(scene, "Min", Root, new Vector3(-45f, 0f, 0f)),
            WorkerMaxTr = Anchor(scene, "Max", Root, new Vector3(320f, 0f, 0f)),
            SimulationOnceButton = button,
            ProgressTexture = progress,
            VisiableWidget = bounds,
        };
        Data = new MineTunnelSimulationProcessorData
        {
            MineTunnelSnapshot = tunnel.GetSnapshot(),
            MineTunnelData = tunnel,
            Transfrom = Transform,
            OnChangeStorage = () => StorageRedraws++,
            OnFinishReadyState = () => OrderGestures++,
            ApplyGameAssetResultProcess = report,
        };
        Processor.Initialize(Data);
    }

    public MineTunnelData Tunnel { get; }

    public MineTunnelSimulationProcessor Processor { get; } = new();

    public MineTunnelSimulationProcessorData Data { get; }

    public MineTunnelSimulationProcessorTransform Transform { get; }

    /// <summary>The tunnel's anchor, <see cref="Pitch"/> times its tier below the mine's top.</summary>
    public Transform Root { get; }

    public bool IsOpen => !Tunnel.IsSealed();

    public BigInteger Storage => Tunnel.UserMineTunnel?.Storage ?? BigInteger.Zero;

    public IReadOnlyList<MineWorkerData> Miners => Processor.MineWorkerDataList;

    public int StorageRedraws { get; private set; }

    public int OrderGestures { get; private set; }

    public int LoadStarts { get; private set; }

    public int LoadFinishes { get; private set; }

    public int SlotStorageRedraws { get; private set; }

    /// <summary>The tunnel's storage crate, tipped while the elevator loads from it, as the slot does; none by default.</summary>
    public TunnelBox? Box { get; set; }

    /// <summary>Puts the tunnel under a manager (any non-zero hire) or takes it away.</summary>
    public void SetManaged(bool managed) => Tunnel.UserMineTunnel!.UserMiddleManagerId = managed ? 1 : 0;

    /// <summary>What the tunnel slot does when its data is applied: re-place, re-list tasks and miners.</summary>
    public void Sync()
    {
        Processor.SyncTransfrom();
        Processor.SyncSharedMineWorkerStateList();
        Processor.SyncMineWorkerDataList();
    }

    /// <summary>A new snapshot in force, applied as the slot applies a skill change.</summary>
    public void SetSnapshot(LevelUpStatSnapshot snapshot)
    {
        Processor.SetSnapshot(snapshot);
        Processor.SyncSharedMineWorkerStateList();
        Processor.SyncMineWorkerDataList();
    }

    public void OnLoadStart()
    {
        LoadStarts++;
        Box?.LoadStart();
    }

    public void OnLoadFinish()
    {
        LoadFinishes++;
        Box?.LoadFinish();
    }

    public void OnChangeStorage() => SlotStorageRedraws++;

    internal static Transform Anchor(Scene scene, string name, Transform? parent, Vector3 local)
    {
        var anchor = new SceneObject(name, scene);
        anchor.Transform.SetParent(parent);
        anchor.Transform.LocalPosition = local;
        return anchor.Transform;
    }
}
