using System.Numerics;
using TorvaneMine.Game.Tests.Whole;
using TorvaneMine.MineScene;
using TorvaneMine.Player;
using User;

namespace TorvaneMine.Game.Tests.MineScene;

public enum LayoutState
{
    /// <summary>The first start: one sealed tunnel, the tutorial running.</summary>
    Fresh,
    /// <summary>Some days in: five tunnels, four managed, a skill running and others cooling down, the ad boost and an item boost running.</summary>
    Mid,
    /// <summary>Far in (<see cref="LateGame"/>): every tunnel open to the last barrier, managers everywhere, skills and boosts as above.</summary>
    Late,
}

/// <summary>The game states whose screens the layout checks look at, entered in a running game with its popups closed.</summary>
internal static class LayoutStates
{
    public static void Enter(GameDriver game, LayoutState state)
    {
        switch (state)
        {
            case LayoutState.Mid:
                game.OpenTunnels(5, 40);
                game.ManageFirstTunnel(90);
                for (int tier = 2; tier <= 4; tier++)
                {
                    game.Rules.Document.UserMineTunnelList.Find(t => t.MineTunnelId == tier)!.UserMiddleManagerId = game.Hire(Table.MineAreaUnitType.Corridor);
                }
                game.SetHeld(UserManager.CreditResourceId, 340);
                game.CompleteTutorial(1, 2, 3, 4, 5, 7, 9, 10, 11, 12, 13, 14, 16, 17, 18);
                game.CompleteMineAreaGuide(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11);
                Busy(game);
                game.Restart(TimeSpan.Zero);
                break;
            case LayoutState.Late:
                game.PlayToLateGame(seed: 3);
                Busy(game);
                game.Restart(TimeSpan.Zero);
                break;
        }
        // The start's results (idle income, a new planet, toasts) come one after another.
        for (int i = 0; i < 10; i++)
        {
            game.Seconds(1);
            game.Scene.PopupTrack.CloseAll();
        }
        game.Seconds(1);
    }

    /// <summary>Deactivates the guide's pointers, whose notes the guide checks look at on their own.</summary>
    public static void HideGuides(GameDriver game)
    {
        foreach (var overlay in game.Host.Scene.AllObjects().Select(o => o.GetComponent<GuideOverlay>()).OfType<GuideOverlay>())
        {
            overlay.SceneObject.SetActive(false);
        }
    }

    // Every other manager's skill runs, the rest cool down; the ad boost and an item boost run.
    private static void Busy(GameDriver game)
    {
        var field = game.Rules.Document;
        var now = game.Clock.UtcNow;
        for (int i = 0; i < field.UserMiddleManagerList.Count; i++)
        {
            var manager = field.UserMiddleManagerList[i];
            (manager.BoostFinishTime, manager.BoostReadyTime) = i % 2 == 0
                ? (now.AddMinutes(4), now.AddMinutes(64))
                : (now.AddMinutes(-1), now.AddMinutes(59).AddSeconds(59));
        }
        foreach (var area in field.UserMineAreaList)
        {
            area.ADBoostFinish = now.AddHours(3).AddMinutes(59);
        }
        foreach (var group in Table.TableManager.Inst.GetMineAreaList().Select(a => a.MineAreaGroupId).Distinct())
        {
            field.UserBoostItemEffectList.Add(new UserBoostItemEffect { MineAreaGroupId = group, BoostValue = 1000, BoostStart = now, BoostFinish = now.AddHours(23) });
        }
        field.UserResourceList[0].Amount = BigInteger.Max(field.UserResourceList[0].Amount, 48_200_000);
    }
}
