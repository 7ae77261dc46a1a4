using System.Numerics;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;

namespace TorvaneMine.Tools.GameScreen;

/// <summary>A newcomer: every half second a tap, by turns on what the guide points at and on the first of the units waiting for one.</summary>
internal sealed class GuidedPlayer(SceneHost host, ScriptedInput input)
{
    private const int FramesBetweenTaps = 30;

    private bool followGuide = true;

    private static readonly string[] Units =
    [
        "UI Root/Camera/MineScene/GameScrollView/Mine/Column/TunnelGrid/1/Body/Active/SimulationOnceButton",
        "UI Root/Camera/MineScene/GameScrollView/Mine/Column/UDCenterFrame/SimulationOnceButton",
        "UI Root/Camera/MineScene/GameScrollView/Mine/Column/GDCenterFrame/SimulationOnceButton",
    ];

    public void BeforeFrame(int frame)
    {
        if (input.LeftDown)
        {
            input.Release();
            return;
        }
        if (frame % FramesBetweenTaps != 0 || host.Scene.FindObjectOfType<MineAreaScene>() is not { Initialized: true })
        {
            return;
        }
        followGuide = !followGuide;
        var waiting = Units.Select(host.Scene.Find).FirstOrDefault(o => o is { ActiveInHierarchy: true });
        var target = (followGuide ? GuideTarget() : null) ?? waiting ?? GuideTarget();
        if (target?.GetComponent<BoxCollider>() is { } box)
        {
            var at = target.Transform.TransformPoint(new Vector3(box.Center, 0));
            input.Press(at.X, at.Y);
        }
    }

    private SceneObject? GuideTarget() =>
        host.Scene.AllObjects().FirstOrDefault(o => o.ActiveInHierarchy && o.GetComponent<GuideOverlay>() != null)?.Parent;
}
