/*
 * Checks which drawn boxes DrawOverlap reports as covering one another. Each test records sprites
 * and text in a RecordingRenderer, then hands its calls to DrawOverlap.Describe together with the
 * same renderer, which also measures the text. Drawing order matters throughout, because a cover
 * or a copied bar hides only what was drawn before it.
 */
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Game.Tests.ui;

public sealed class DrawOverlapTests : IDisposable
{
    private static readonly CanvasRect Canvas = new(-360, -640, 720, 1280);
    private readonly RecordingRenderer renderer = new();

    public void Dispose() => renderer.Dispose();

    [Fact]
    public void Crossing_labels_and_shapes_are_named_and_a_label_on_its_own_button_is_not()
    {
        // A button drawn as sliced pieces with its outlined text, a second label running into it.
        Draw("ui_button_green", new CanvasRect(0, 0, 20, 40));
        Draw("ui_button_green", new CanvasRect(20, 0, 80, 40));
        Draw("ui_button_green", new CanvasRect(100, 0, 20, 40));
        renderer.Text("Buy", new(12, 32), 22, Rgba.Black);
        renderer.Text("Buy", new(10, 30), 22, Rgba.White);
        renderer.Text("LEVEL 12", new(90, 30), 22, Rgba.White);

        var found = DrawOverlap.Describe(renderer.Calls, renderer, Canvas);

        // The three pieces join into 0..120. The second label's ink runs from 30 - 22 * 0.88 =
        // 10.64 to 27.36, and it shares 30 units of width with the button, well over the slack of
        // 3.
        Assert.Equal(["button \"ui_button_green\" at (0..120, 0..40) overlaps label \"LEVEL 12\" at (90..187, 11..27)"], found);
    }

    [Theory]
    [InlineData(0f, 0, false)]
    [InlineData(0f, 255, true)]
    [InlineData(-500f, 255, false)]
    public void Boxes_that_are_hidden_faded_out_or_off_the_area_do_not_count(float y, byte alpha, bool counted)
    {
        Draw("HUD_Pill", new CanvasRect(0, y, 100, 40));
        renderer.Text("999", new(80, y + 30), 22, Rgba.White.WithAlpha(alpha));

        // When visible, the label starts at 80 and runs past the pill's right edge at 100. At y =
        // -500 both boxes fall outside the area, which spans only -100..100.
        Assert.Equal(counted, DrawOverlap.Describe(renderer.Calls, renderer, new CanvasRect(-360, -100, 720, 200)).Count == 1);
    }

    [Fact]
    public void What_a_cover_or_a_later_copy_of_a_bar_hides_is_not_seen()
    {
        // Two carriers' tags, the front one drawn over the back one and its amount; a label under the HUD's bar.
        Draw("ui_progress_bg", new CanvasRect(0, 0, 170, 40));
        renderer.Text("8.90ae", new(40, 32), 26, Rgba.White);
        Draw("ui_progress_bg", new CanvasRect(60, 0, 170, 40));
        renderer.Text("8.90ae", new(100, 32), 26, Rgba.White);
        renderer.Text("12.5M", new(40, 590), 24, Rgba.White);
        Draw("HUD_Bar", new CanvasRect(-360, 500, 720, 152));
        Draw("HUD_Pill", new CanvasRect(-30, 560, 100, 40));

        // The front bar leaves 40..60 of the back amount, still inside the back bar's remaining
        // 0..60. The pill stays visible because it is drawn after the HUD's bar.
        Assert.Empty(DrawOverlap.Describe(renderer.Calls, renderer, Canvas));
        // Without the cover, the label from 40 crosses the pill ending at 70, which shows that the
        // cover alone kept that pair out.
        var withoutBar = renderer.Calls.Where(c => c.Text != "HUD_Bar").ToList();
        Assert.Single(DrawOverlap.Describe(withoutBar, renderer, Canvas));
    }

    private void Draw(string sprite, CanvasRect rect)
    {
        var (_, texture) = renderer.GetSprite(sprite);
        renderer.DrawTexture(texture, default, rect, Rgba.White);
    }
}
