/*
 * Turns engine callbacks into text entries such as "a.Update", so that a test can compare the
 * order of calls as a list. A test can replace Events with its own list and share it between
 * probes. OnStartRoutine, if set, is started as a coroutine from Start.
 */
using System.Collections;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Tests.Engine;

/// <summary>Writes every callback it gets, with its object's name, into a shared log.</summary>
internal sealed class Probe : Component, IDrawHandler
{
    /// <summary>
    /// Set this while the object is inactive to catch Awake; earlier entries stay in the list it
    /// replaces.
    /// </summary>
    public List<string> Events { get; set; } = [];

    public Func<Probe, IEnumerator>? OnStartRoutine { get; set; }

    protected internal override void Awake() => Write("Awake");

    protected internal override void OnEnable() => Write("OnEnable");

    protected internal override void Start()
    {
        // Written first, because the routine's first step runs inside StartCoroutine.
        Write("Start");
        if (OnStartRoutine != null)
        {
            StartCoroutine(OnStartRoutine(this));
        }
    }

    protected internal override void Update() => Write("Update");

    protected internal override void LateUpdate() => Write("LateUpdate");

    public void OnDraw(IRenderer renderer) => Write("Draw");

    protected internal override void OnDisable() => Write("OnDisable");

    protected internal override void OnDestroy() => Write("OnDestroy");

    protected internal override void OnApplicationPause(bool paused) => Write($"Pause({paused})");

    protected internal override void OnApplicationFocus(bool focused) => Write($"Focus({focused})");

    protected internal override void OnApplicationQuit() => Write("Quit");

    /// <summary>
    /// Public so that routines in the tests can add entries of their own.
    /// </summary>
    public void Write(string what) => Events.Add($"{Name}.{what}");
}
