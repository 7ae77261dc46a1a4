/*
 * Checks the parts PopupFrame builds, an amount row and a priced button, inside a real popup
 * opened through PopupHarness. FramePopup serves as the template: its Build method lays out the
 * frame, attaches the popup component and wires the button. Each test shows the popup, finds
 * objects by the names given in Build, and checks positions, visible faces or the click count.
 */
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.ui;

public sealed class PopupFrameTests : IDisposable
{
    /// <summary>
    /// Registers the template under the same constant that the PrefabPath attribute uses, so
    /// CreatePopup can find it.
    /// </summary>
    private readonly PopupHarness harness = new((FramePopup.Path, FramePopup.Build));

    public void Dispose() => harness.Dispose();

    [Fact]
    public void An_amount_sits_beside_its_icon_and_the_pair_stays_centred_as_it_grows()
    {
        var popup = harness.Show(Popup.CreatePopup<FramePopup>());
        var row = harness.Find(popup, "Cost").GetComponent<CurrencyAmount>()!;
        AssertCentredPair(row);

        row.SetAmount("123.45aa");
        Assert.Equal("123.45aa", row.Text);
        // No frame is stepped after SetAmount, so the row has to centre itself again within that
        // call.
        AssertCentredPair(row);
    }

    [Fact]
    public void A_priced_button_shows_its_amount_beside_the_currency_and_a_greyed_look_still_clicks()
    {
        var popup = harness.Show(Popup.CreatePopup<FramePopup>());
        Assert.Equal("120", harness.Text(popup, "FinishButton/Price/Amount"));
        Assert.Equal("Item_Hypercash", harness.Find(popup, "FinishButton/Price/Icon").GetComponent<UISprite>()!.SpriteName);
        AssertCentredPair(popup.Finish!.Price!);

        // Only the look changes. The button still takes touches, and Press throws if the tap does
        // not reach it.
        popup.Finish.Look.SetEnabled(false);
        Assert.True(harness.IsShown(popup, "FinishButton/Disabled"));
        Assert.False(harness.IsShown(popup, "FinishButton/Normal"));
        harness.Press(popup, "FinishButton");
        Assert.Equal(1, popup.Clicks);
    }

    [Fact]
    public void A_press_shows_the_pressed_face_until_release()
    {
        var popup = harness.Show(Popup.CreatePopup<FramePopup>());
        var centre = harness.Find(popup, "FinishButton").Transform.Position;
        // Drives the pointer directly because the harness's Press also releases, which would hide
        // the state checked here. Each pointer change needs a frame before the faces follow.
        harness.Host.Input.Press(centre.X, centre.Y);
        harness.Frames(1);
        Assert.Equal((true, false), (harness.IsShown(popup, "FinishButton/Pressed"), harness.IsShown(popup, "FinishButton/Normal")));
        harness.Host.Input.Release();
        harness.Frames(1);
        Assert.Equal((false, true), (harness.IsShown(popup, "FinishButton/Pressed"), harness.IsShown(popup, "FinishButton/Normal")));
    }

    private static void AssertCentredPair(CurrencyAmount row)
    {
        var icon = Edges(row.Icon!);
        var amount = Edges(row.Amount!);
        Assert.True(icon.Right < amount.Left, $"the icon ({icon}) runs into the amount ({amount})");
        // Centred means the pair's outer edges mirror each other around 0: an icon starting at -60
        // needs an amount ending at 60. The tolerance absorbs float rounding.
        Assert.Equal(0, (icon.Left + amount.Right) / 2, 0.01);
        Assert.Equal(0, row.Icon!.Transform.LocalPosition.Y, 0.01);
    }

    /// <summary>
    /// Edges in the parent's space, comparable because icon and amount are siblings. Scale is not
    /// applied, so this holds for widgets at scale 1.
    /// </summary>
    private static (float Left, float Right) Edges(UIWidget w) =>
        (w.Transform.LocalPosition.X + w.LocalRect.Min.X, w.Transform.LocalPosition.X + w.LocalRect.Max.X);

    [PrefabPath(Path)]
    public sealed class FramePopup : Popup
    {
        public const string Path = "Test/Popups/FramePopup";

        public PopupButton? Finish { get; private set; }

        public int Clicks { get; private set; }

        public static void Build(SceneObject root)
        {
            var frame = PopupFrame.Build(root, 600, 500, "Barrier");
            frame.AddAmount("Cost", "Currency_GemCash", "1.25M", 0, 0);
            var finish = frame.AddButton("FinishButton", PopupButtonStyle.Premium, "120", 0, frame.BottomRowY, currencyIcon: "Item_Hypercash");
            var popup = frame.Attach<FramePopup>();
            popup.Finish = finish;
            // Set after Attach because the handler counts on the popup instance that Attach
            // returns.
            finish.OnClick = () => popup.Clicks++;
        }

        protected override void OnOpen()
        {
        }

        protected override void OnClose()
        {
        }
    }
}
