using System.Numerics;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.UI;

namespace TorvaneMine.Tools.GameScreen;

/// <summary>
/// A newcomer: every half second a tap, by turns where the guide's hand taps and on the first of the units
/// waiting for one. With a popup open only its own hand can be followed; when it shows none, or its hand
/// rests on a greyed button (not enough money yet), the newcomer closes the popup.
/// </summary>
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
        if (frame % FramesBetweenTaps != 0 || host.Scene.FindObjectOfType<MineAreaScene>() is not { Initialized: true } scene)
        {
            return;
        }
        if (scene.PopupTrack.Current is { IsDestroyed: false } popup)
        {
            var hand = Hands().FirstOrDefault(h => h.SceneObject.Path.StartsWith(popup.SceneObject.Path + "/", StringComparison.Ordinal));
            if (hand != null && !IsGreyed(hand.TapPoint))
            {
                input.Press(hand.TapPoint.X, hand.TapPoint.Y);
            }
            else
            {
                input.Back();
            }
            return;
        }
        followGuide = !followGuide;
        var waiting = Units.Select(host.Scene.Find).FirstOrDefault(o => o is { ActiveInHierarchy: true });
        var guide = Hands().FirstOrDefault();
        if ((followGuide ? guide : null) is { } followed)
        {
            input.Press(followed.TapPoint.X, followed.TapPoint.Y);
        }
        else if (waiting?.GetComponent<BoxCollider>() is { } box)
        {
            var at = waiting.Transform.TransformPoint(new Vector3(box.Center, 0));
            input.Press(at.X, at.Y);
        }
        else if (guide != null)
        {
            input.Press(guide.TapPoint.X, guide.TapPoint.Y);
        }
    }

    private IEnumerable<GuideOverlay> Hands() =>
        host.Scene.AllObjects().Select(o => o.GetComponent<GuideOverlay>()).OfType<GuideOverlay>().Where(g => g.SceneObject.ActiveInHierarchy);

    private bool IsGreyed(Vector3 point) =>
        host.Scene.Order.HitTest(host.Scene, new Vector2(point.X, point.Y))?.GetComponent<Vy2ButtonDirection>() is { enabledFlag: false };
}
