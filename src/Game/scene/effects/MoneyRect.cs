using System.Numerics;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.MineScene;

/// <summary>One coin of a <see cref="MoneyEffect"/>.</summary>
public sealed class MoneyRect
{
    /// <summary>The coin's sprite object; none until the effect is given its currency.</summary>
    public SceneObject? Instacne;

    /// <summary>Where the coin bursts to, in units of the effect's burst radius.</summary>
    public Vector3 Direction = Vector3.UnitY;

    /// <summary>Seconds since launch; negative while its batch waits.</summary>
    public float PlayTime;
}
