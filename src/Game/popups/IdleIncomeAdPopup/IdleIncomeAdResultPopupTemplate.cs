/*
 * Builds the result popup's objects and assigns its title and amount labels, which start without
 * their final text because Initialize writes them later.
 */
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Services;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>The doubled idle income: the coins over a turning glow, the amount, and a collect button.</summary>
internal static class IdleIncomeAdResultPopupTemplate
{
    private const int Width = 600;
    private const int Height = 600;

    [PrefabPath(IdleIncomeAdResultPopup.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var frame = PopupFrame.Build(root, Width, Height, "");
        frame.AddText("Doubled", "Your idle income was doubled!", 0, 206);
        RewardArt.AddGlow(frame, 60, 300);
        frame.AddSprite("Coins", "AD_IdleCash", 0, 60, 190, 190, UiStyle.BodyDepth + 1);
        var amount = RewardArt.AddAmount(frame, "ResultIncome", -96);
        var collect = frame.AddButton("CollectButton", PopupButtonStyle.Main, "Collect", 0, frame.BottomRowY, 280);

        var popup = frame.Attach<IdleIncomeAdResultPopup>();
        (popup.title, popup.resultIncomeLabel) = (frame.Title, amount);
        // The handler only closes the popup, because closing reaches OnClose and that invokes the
        // owner's callback; invoking it here as well would run it twice.
        collect.OnClick = () =>
        {
            SfxPlayer.Play(SfxType.Coin);
            popup.Close();
        };
    }
}
