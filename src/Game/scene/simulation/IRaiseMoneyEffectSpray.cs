using System.Numerics;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.MineScene;

/// <summary>The floating-amount effect of ground deliveries: plays one pooled instance at a point.</summary>
public interface IRaiseMoneyEffectSpray
{
    /// <summary>Plays an instance at a world position; <paramref name="onCreate"/> runs on it first, during this call.</summary>
    void Spray(Vector3 position, Action<SceneObject> onCreate);
}
