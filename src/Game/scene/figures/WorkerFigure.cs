using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.MineScene;

/// <summary>
/// What the miner, cab and carrier figures share: their animator hears the task ("State") and the two
/// speeds only when the task changes, and the task READY from the moment the figure is made.
/// </summary>
public abstract class WorkerFigure : Component
{
    public static readonly int StateId = Animator.StringToHash("State");
    public static readonly int MovingSpeedId = Animator.StringToHash("MovingSpeed");
    public static readonly int WorkingSpeedId = Animator.StringToHash("WorkingSpeed");

    /// <summary>
    /// Canvas units per unit of a worker's placement offset, a world unit: the six placements (hundredths)
    /// spread a unit's figures over 32 units, so workers walking together stay apart.
    /// </summary>
    public const float OffsetScale = MineGeometry.CanvasUnitsPerWorldUnit;

    private Animator? animator;
    private int currnetState;

    /// <summary>The task last given to the animator.</summary>
    protected int ShownState => currnetState;

    /// <summary>Stands the figure at its worker's place, nudged by its placement.</summary>
    protected void PlaceAt(float x, float offsetX) => Transform.SetX(x + offsetX * OffsetScale);

    protected void ApplyState(int state, float movingSpeed, float workingSpeed)
    {
        if (state == currnetState)
        {
            return;
        }
        currnetState = state;
        if (animator != null)
        {
            animator.SetInteger(StateId, state);
            animator.SetFloat(MovingSpeedId, movingSpeed);
            animator.SetFloat(WorkingSpeedId, workingSpeed);
        }
    }

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        animator?.SetInteger(StateId, currnetState);
    }
}
