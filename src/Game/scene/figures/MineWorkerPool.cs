using TorvaneMine.Platform.Engine;

namespace TorvaneMine.MineScene;

/// <summary>
/// The miner figures shared by every tunnel, kept per layer (the miner's index): a tunnel borrows
/// one per miner while on screen and gives them back when it scrolls off.
/// </summary>
public class MineWorkerPool : Component
{
    private readonly Dictionary<int, List<MineWorker>> activePool = [];
    private readonly Dictionary<int, List<MineWorker>> readyPool = [];
    private int age;

    /// <summary>Figures made so far.</summary>
    public int Age => age;

    /// <summary>A waiting figure of the layer, or a new one from the template.</summary>
    public MineWorker Get(int layer)
    {
        var ready = GetReadyList(layer);
        MineWorker figure;
        if (ready.Count > 0)
        {
            figure = ready[0];
            ready.RemoveAt(0);
        }
        else
        {
            figure = Create(layer);
        }
        GetActiveList(layer).Add(figure);
        return figure;
    }

    public void Release(int layer, MineWorker figure)
    {
        GetActiveList(layer).Remove(figure);
        GetReadyList(layer).Add(figure);
    }

    public List<MineWorker> GetActiveList(int layer) => ListOf(activePool, layer);

    public List<MineWorker> GetReadyList(int layer) => ListOf(readyPool, layer);

    /// <summary>Waiting figures drop their miners and gather at the pool's origin, out of sight.</summary>
    public void ReadyPoolSetZeroPosition()
    {
        foreach (var list in readyPool.Values)
        {
            foreach (var figure in list)
            {
                figure.ClearData();
            }
        }
    }

    private MineWorker Create(int layer)
    {
        var figure = FigureTemplates.Create<MineWorker>(MineWorker.TemplatePath, Transform);
        FigureTemplates.RaiseDepth(figure.SceneObject, figure.workerDepth * (5 - layer));
        figure.SceneObject.Name = age.ToString(System.Globalization.CultureInfo.InvariantCulture);
        age++;
        return figure;
    }

    private static List<MineWorker> ListOf(Dictionary<int, List<MineWorker>> pool, int layer)
    {
        if (!pool.TryGetValue(layer, out var list))
        {
            list = [];
            pool[layer] = list;
        }
        return list;
    }
}
