using System.Numerics;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.MineScene;

/// <summary>
/// Plays copies of a tweened template at points: the floating amounts of deliveries and the opening
/// effect. Up to <see cref="poolSize"/> copies are made and then used in turn, the oldest first; a copy
/// still playing is restarted.
/// </summary>
public sealed class TweenerSpray : Component, IRaiseMoneyEffectSpray
{
    /// <summary>The template of the copies; its root carries a <see cref="TweenerSprayInstance"/>.</summary>
    public Template? origin;

    public int poolSize = 10;

    private List<TweenerSprayInstance>? instancePool;
    private readonly List<TweenerSprayInstance> activeInstacneList = [];
    private int index;

    /// <summary>The copies made so far, in the order made.</summary>
    public IReadOnlyList<TweenerSprayInstance> InstancePool => Pool;

    /// <summary>The copies sprayed and still playing.</summary>
    public IReadOnlyList<TweenerSprayInstance> ActiveInstances => activeInstacneList;

    // Made on first use rather than at start, so a spray in the spray's first frame is kept.
    private List<TweenerSprayInstance> Pool => instancePool ??= new List<TweenerSprayInstance>(poolSize);

    public void Spray(Vector3 position) => Spray(position, null);

    /// <summary>Plays a copy at a world position; <paramref name="onCreate"/> runs on it before it counts as playing.</summary>
    public void Spray(Vector3 position, Action<SceneObject>? onCreate)
    {
        if (origin == null)
        {
            Log.Warning($"The spray on '{SceneObject.Path}' has no template");
            return;
        }
        var pool = Pool;
        if (pool.Count < poolSize)
        {
            pool.Add(MakeCopy(origin));
        }
        // The slot counts over the pool as it is now: while it fills, a spray restarts the copy made before the newest.
        var instance = pool[index];
        instance.Transform.Position = position;
        instance.ResetTween();
        onCreate?.Invoke(instance.SceneObject);
        if (!activeInstacneList.Contains(instance))
        {
            activeInstacneList.Add(instance);
        }
        index++;
        if (index >= pool.Count)
        {
            index = 0;
        }
    }

    /// <summary>A copy's tween ended: it goes back to the spray's origin.</summary>
    public void OnFinished(TweenerSprayInstance instance)
    {
        instance.Transform.LocalPosition = Vector3.Zero;
        activeInstacneList.Remove(instance);
    }

    private TweenerSprayInstance MakeCopy(Template template)
    {
        var copy = template.Instantiate();
        var instance = copy.GetComponent<TweenerSprayInstance>() ?? copy.AddComponent<TweenerSprayInstance>();
        instance.TweenerSpray = this;
        copy.Transform.SetParent(Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = 0;
        copy.Transform.LocalScale = Vector3.One;
        return instance;
    }
}
