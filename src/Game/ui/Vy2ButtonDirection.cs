using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.UI;

/// <summary>
/// Switches a button between its normal, pressed and disabled looks. It only shows whether an action is
/// possible; the screen's handler decides whether the action runs.
/// </summary>
public sealed class Vy2ButtonDirection : Component
{
    public SceneObject? enabledGo;
    public SceneObject? pressedGo;
    public SceneObject? disabledGo;
    public AnimationPlayer? releasedAni;
    public bool enabledFlag = true;

    public void SetEnabled(bool value)
    {
        enabledGo?.SetActive(value);
        disabledGo?.SetActive(!value);
        enabledFlag = value;
    }

    public void OnPressTrigger()
    {
        if (!enabledFlag)
        {
            return;
        }
        pressedGo?.SetActive(true);
        enabledGo?.SetActive(false);
    }

    public void OnReleaseTrigger()
    {
        if (!enabledFlag)
        {
            return;
        }
        pressedGo?.SetActive(false);
        enabledGo?.SetActive(true);
        releasedAni?.Play();
    }

    protected override void Awake()
    {
        var trigger = GetComponent<UIEventTrigger>() ?? SceneObject.AddComponent<UIEventTrigger>();
        trigger.OnPressEvent += OnPressTrigger;
        trigger.OnReleaseEvent += OnReleaseTrigger;
        SetEnabled(enabledFlag);
    }
}
