using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.UI;

namespace TorvaneMine.Tools.PopupScreen;

/// <summary>The modes of the summary, daily reward, boost, shop and Doder Ozod confirmation screens.</summary>
internal static class SummaryShopShowcase
{
    public static readonly string[] Modes = ["summary", "summary-max"];

    public static void Show(string mode, PopupTrack track)
    {
        switch (mode)
        {
            case "summary":
                Summary(track, DemoMine.Start(7, 120));
                break;
            case "summary-max":
                Summary(track, DemoMine.Start(30, 800));
                break;
        }
    }

    private static void Summary(PopupTrack track, Compound.MineAreaData area)
    {
        var popup = MineSummaryPopup.Create(DemoMine.SummaryData(area));
        track.Show(popup);
        popup.UpdateTick(UserManager.NowSecond);
    }
}
