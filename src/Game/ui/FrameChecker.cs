/*
 * Update blends frame durations into deltaTime, and OnDraw derives the time and rate from that
 * average. Start takes the text's size and place from the screen once, then launches the coroutine
 * that resets worstFps. As the worst rate also comes from the average, one slow frame shows only
 * in part.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.UI;

/// <summary>A developer overlay of the smoothed frame time, the frame rate and the worst rate of the last 15 seconds.</summary>
public sealed class FrameChecker : Component, IDrawHandler
{
    private const float WorstResetSeconds = 15f;

    public float deltaTime;
    public (int FontSize, Rgba TextColor) style;
    public (float X, float Y, float Width, float Height) rect;
    public float msec;
    public float fps;
    public float worstFps = 100f;
    public string text = string.Empty;

    protected override void Start()
    {
        var size = Screen.Height * 4 / 100;
        rect = (0, 0, Screen.Width, size);
        style = (size, new Rgba(0, 255, 255));
        StartCoroutine(ResetWorst());
    }

    /// <summary>
    /// Moves a tenth of the way to the newest frame time; from 0, steady 0.02 s frames give 0.002,
    /// then 0.0038, so early rates read high.
    /// </summary>
    protected override void Update() => deltaTime += (Time.DeltaTime - deltaTime) * 0.1f;

    public void OnDraw(IRenderer renderer)
    {
        msec = deltaTime * 1000f;
        fps = 1f / deltaTime;
        // Starting from 100, a steady 144 still shows 100.0 as worst.
        if (fps < worstFps)
        {
            worstFps = fps;
        }
        text = string.Create(CultureInfo.InvariantCulture, $"{msec:F1}ms ({fps:F1}) //worst : {worstFps:F1}");
        var topLeft = renderer.Viewport.ToCanvas(new Vector2(rect.X, rect.Y));
        renderer.Text(text, topLeft, style.FontSize / renderer.Viewport.Scale, style.TextColor);
    }

    private IEnumerator ResetWorst()
    {
        while (true)
        {
            yield return new WaitForSeconds(WorstResetSeconds);
            worstFps = 100f;
        }
    }
}
