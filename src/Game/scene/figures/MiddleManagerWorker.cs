using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.MineScene;

/// <summary>The figure of a unit's manager: gives the order gesture and shows its skill effect while the skill runs.</summary>
public class MiddleManagerWorker : Component
{
    public const string OrderTrigger = "ORDER";

    /// <summary>Shown while the manager's skill runs.</summary>
    public SceneObject? skillEffectRoot;

    private Animator? animator;
    private int orderTirggerId;

    /// <summary>Reads the figure's animator and the id of its order trigger again.</summary>
    public void Invalidate()
    {
        animator = SceneObject.GetComponentInChildren<Animator>(includeInactive: true);
        orderTirggerId = Animator.StringToHash(OrderTrigger);
    }

    public void RaiseOrderFlag() => animator?.SetTrigger(orderTirggerId);

    public void SetSkillActive(bool skillActive) => skillEffectRoot?.SetActive(skillActive);

    protected override void Awake() => Invalidate();
}
