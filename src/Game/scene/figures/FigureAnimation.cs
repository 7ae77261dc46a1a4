using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.MineScene;

/// <summary>
/// Draws a worker figure from its animator: the task ("State") picks a clip, whose frames turn at a
/// pace the animator's speed sets. A trigger, when set, plays its own clip once before the task's
/// clip resumes (the manager's order gesture).
/// </summary>
public class FigureAnimation : Component
{
    /// <summary>The sprite showing the frames.</summary>
    public UISprite? Body;
    /// <summary>One clip per task state; a state without one keeps the first clip.</summary>
    public FigureClip[] Clips = [];
    /// <summary>Name of a trigger that plays <see cref="TriggerClip"/>, or none.</summary>
    public string? Trigger;
    public FigureClip? TriggerClip;
    public float TriggerSeconds;

    private Animator? animator;
    private int state = -1;
    private float phase;
    private float triggerLeft;
    private Vector3 bodyRest;

    public int ShownState => state;

    public bool IsPlayingTrigger => triggerLeft > 0f;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        if (Body != null)
        {
            bodyRest = Body.Transform.LocalPosition;
        }
        Show(0f);
    }

    protected override void Update() => Show(Time.DeltaTime);

    private void Show(float seconds)
    {
        if (Body == null || Clips.Length == 0)
        {
            return;
        }
        if (Trigger != null && TriggerClip != null && animator != null && animator.ConsumeTrigger(Trigger))
        {
            triggerLeft = TriggerSeconds;
            phase = 0f;
        }
        int now = animator?.GetInteger(WorkerFigure.StateId) ?? 0;
        if (now != state)
        {
            state = now;
            phase = 0f;
        }
        FigureClip clip;
        if (triggerLeft > 0f)
        {
            clip = TriggerClip!;
            triggerLeft -= seconds;
        }
        else
        {
            clip = state >= 0 && state < Clips.Length ? Clips[state] : Clips[0];
        }
        float pace = clip.SpeedId != 0 && animator != null ? animator.GetFloat(clip.SpeedId) : 1f;
        phase = (phase + seconds * clip.FramesPerSecond * (pace > 0f ? pace : 1f)) % clip.Frames.Length;
        int frame = (int)phase;
        Body.SpriteName = clip.Frames[frame];
        float lift = clip.Bob * MathF.Abs(MathF.Sin((phase - MathF.Floor(phase)) * MathF.PI));
        Body.Transform.LocalPosition = bodyRest + new Vector3(0f, lift, 0f);
    }
}
