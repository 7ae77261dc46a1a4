using System.Text.RegularExpressions;
using TorvaneMine.Game.Tests.ui;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Game.Tests.MineScene;

/// <summary>
/// Over the drawn frames of a fresh, a mid and a late game (skills running and cooling down, boosts running),
/// the labels, badges, pills, bars and buttons of the surface strip and of each tunnel row cover nothing,
/// while the figures walk, ride and carry. The guide's pointers are checked with the guides.
/// </summary>
public sealed class MineLayoutTests
{
    private const double WatchSeconds = 12;
    private const double SampleSeconds = 0.25;

    [Theory]
    [InlineData(LayoutState.Fresh)]
    [InlineData(LayoutState.Mid)]
    [InlineData(LayoutState.Late)]
    public void Nothing_on_the_surface_or_in_a_tunnel_row_covers_anything(LayoutState state)
    {
        using var game = new GameDriver();
        LayoutStates.Enter(game, state);
        var found = new SortedDictionary<string, string>(StringComparer.Ordinal);

        game.Scene.OnClickFocusTop();
        game.Seconds(2);
        Watch(game, WatchSeconds, () => Canvas, "the surface", found);
        foreach (var data in game.Scene.TunnelSlotDataList.Where(d => !d.IsSealed || d.IsPurchasable()))
        {
            var slot = game.Scene.GetTunnelSlot(data.MineTunnelData.MineTunnel.MineTunnelId)!;
            game.Scene.SetFocus(slot.Transform, 20);
            game.Seconds(1.5);
            Watch(game, 3, () => Row(game, slot), $"tier {data.Tier}", found);
        }

        Assert.True(found.Count == 0, $"In the {state} game:\n{string.Join("\n", found.Values)}");
    }

    /// <summary>
    /// The summary and boost popups, each opened over the mine as its button does. The other screens lay their rows
    /// out by the widths of their texts, which the headless renderer only estimates, so they are looked at in the window.
    /// </summary>
    private static readonly (string Name, Action<MineAreaScene> Open)[] Popups =
    [
        ("mine summary", scene => scene.OnClickMineSummaryPopup()),
        ("boost inventory", scene => scene.OnClickBoostInventoryPopup()),
        ("ad boost", scene => scene.OnClickWatchADBoostPopup()),
        ("income boosts", scene => scene.OnClickCashDetail()),
    ];

    [Theory]
    [InlineData(LayoutState.Fresh)]
    [InlineData(LayoutState.Mid)]
    [InlineData(LayoutState.Late)]
    public void Nothing_in_a_popup_covers_anything(LayoutState state)
    {
        using var game = new GameDriver();
        LayoutStates.Enter(game, state);
        var found = new SortedDictionary<string, string>(StringComparer.Ordinal);

        foreach (var (name, open) in Popups)
        {
            open(game.Scene);
            game.Seconds(1.5);
            Watch(game, 2, () => Canvas, name, found);
            game.Scene.PopupTrack.CloseAll();
            game.Seconds(1);
        }

        Assert.True(found.Count == 0, $"In the {state} game:\n{string.Join("\n", found.Values)}");
    }

    [Theory]
    [InlineData(LayoutState.Mid)]
    [InlineData(LayoutState.Late)]
    public void Scrolled_to_the_end_the_mine_stops_a_tier_above_the_menu_bar(LayoutState state)
    {
        using var game = new GameDriver();
        LayoutStates.Enter(game, state);

        game.Host.Input.Scroll(-200);
        game.Seconds(2);

        // The reach past the deepest row is the tier the focus bound grows by once the first tunnel's guide is done.
        float menuTop = HUDTemplate.MenuY + 60f;
        var rows = game.Host.Renderer.Calls.Where(c => c.Text is "Barrier_Rock" or "Tunnel_Sealed" or "Tunnel_Floor" && c.Rect.Top > menuTop).ToList();
        float mineEnd = rows.Min(c => c.Rect.Bottom);
        Assert.InRange(mineEnd - menuTop, 0f, MineGeometry.TierPitch + 30f);
    }

    private static readonly CanvasRect Canvas = new(-360, -640, 720, 1280);

    // A row runs from below its floor to the top of its ceiling beam, within the play area between the HUD's bars.
    private static CanvasRect Row(GameDriver game, TunnelSlot slot)
    {
        var floor = slot.Transform.Position.Y;
        var play = game.Find(GameDriver.MineRoot + "/IngameBound")!.GetComponent<UIWidget>()!;
        var playTop = play.Transform.Position.Y + play.Height / 2f;
        var playBottom = play.Transform.Position.Y - play.Height / 2f;
        var bottom = Math.Max(floor - 16f, playBottom);
        var top = Math.Min(floor + MineGeometry.TierPitch - 16f, playTop);
        return new CanvasRect(-360, bottom, 720, Math.Max(0, top - bottom));
    }

    private static void Watch(GameDriver game, double seconds, Func<CanvasRect> area, string where, SortedDictionary<string, string> found)
    {
        for (double t = 0; t < seconds; t += SampleSeconds)
        {
            game.Seconds(SampleSeconds);
            LayoutStates.HideGuides(game);
            foreach (var line in DrawOverlap.Describe(game.Host.Renderer.Calls, game.Host.Renderer, area()))
            {
                // A timer or an amount that changes while it covers something is one finding.
                found.TryAdd(where + Regex.Replace(line, "[0-9.]+", "#"), $"{where}: {line}");
            }
        }
    }
}
