using TorvaneMine.MineScene;

namespace TorvaneMine.Game.Tests.MineScene;

/// <summary>
/// In the running scene with 30 open shafts: only the rows on screen are shown, a row coming into view is
/// redrawn, the rows and their back walls slide for the parallax, and a sealed row's back wall shows no art.
/// </summary>
public sealed class TunnelCullingTests : IDisposable
{
    private readonly GameDriver game = new();

    public TunnelCullingTests()
    {
        game.OpenTunnels(30, level: 5);
        game.CompleteTutorial(14, 16);
        game.Restart(TimeSpan.Zero);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_the_rows_on_screen_are_shown_and_a_row_coming_into_view_is_redrawn()
    {
        var shown = ShownTiers();
        Assert.Contains(1, shown);
        Assert.DoesNotContain(30, shown);
        // Below the surface strip the first screen holds a few rows of 220, and the ones cut at its edges.
        Assert.InRange(shown.Count, 3, 8);
        Assert.Equal(Enumerable.Range(shown[0], shown.Count), shown);

        // Levelled while off screen, the deepest row shows its new level once it comes into view.
        game.Rules.Document.UserMineTunnelList.Single(t => t.MineTunnelId == 30).Level = 77;
        game.Tap(GameDriver.HudRoot + "/Bottom/FocusBottom");
        game.Seconds(2);

        shown = ShownTiers();
        Assert.Contains(30, shown);
        Assert.DoesNotContain(1, shown);
        Assert.Contains("77", game.Text(GameDriver.Tunnel(30, "Body/Active/LevelButton/Level")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_row_slides_twenty_and_its_back_wall_sixty_canvas_units_per_screen_half_height_it_lies_below_the_middle()
    {
        var rows = game.Host.Scene.AllObjects().Select(o => o.GetComponent<TunnelSlot>()).OfType<TunnelSlot>().Where(s => s.GetData() != null).ToList();
        var walls = game.Host.Scene.AllObjects().Select(o => o.GetComponent<TunnelBGSlot>()).OfType<TunnelBGSlot>().Where(s => s.GetData() != null).ToList();
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            // A world unit is half the canvas height, 640 canvas units.
            float halfHeights = row.Transform.Position.Y / 640f;
            Assert.Equal(-20f * halfHeights, row.offsetYTarget!.LocalPosition.Y, 3);
        }
        foreach (var wall in walls)
        {
            float halfHeights = wall.Transform.Position.Y / 640f;
            Assert.Equal(-60f * halfHeights, wall.offsetYTarget!.LocalPosition.Y, 3);
        }
    }

    [Fact]
    public void A_sealed_rows_back_wall_shows_neither_tier_nor_depth_art()
    {
        game.Quit();
        using var fresh = new GameDriver();
        var walls = fresh.Host.Scene.AllObjects().Select(o => o.GetComponent<TunnelBGSlot>()).OfType<TunnelBGSlot>()
            .Where(s => s.GetData() is { } data && data.IsSealed).ToList();

        Assert.NotEmpty(walls);
        Assert.All(walls, wall => Assert.False(wall.view.ActiveRoot!.ActiveSelf));
        Assert.All(walls, wall => Assert.False(wall.view.Tier!.SceneObject.ActiveInHierarchy));
        Assert.All(walls, wall => Assert.False(wall.view.BG!.SceneObject.ActiveInHierarchy));
    }

    private List<int> ShownTiers() =>
        [.. game.Host.Scene.AllObjects().Select(o => o.GetComponent<TunnelSlot>()).OfType<TunnelSlot>()
            .Where(s => s.GetData() != null && s.CullingRoot!.ActiveSelf).Select(s => s.GetData()!.Tier).Order()];
}
