/*
 * Checks that the sprite catalogue has art for the names it is asked for and that the art is real.
 * StoredNames spells out fixed names and builds the numbered and combined ones, and the mine
 * scene's list is checked against the same catalogue. The last test renders the catalogue through
 * a SpriteAtlas and uses HasPicture to reject blank results.
 */
using TorvaneMine.Art;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Game.Tests.Art;

public class GameSpritesTests
{
    // Names that the game's tables and screens store; they must all have art.
    public static TheoryData<string> StoredNames()
    {
        var names = new TheoryData<string>
        {
            "cm_LevelArrow", "cm_LevelArrow_BottleNeck", "Item_Hypercash", "mng_emptymanager_dum",
            "Icon_push", "Icon_bgm", "Icon_soundeffect", "Icon_policy",
            "icon_MovingSpeed", "icon_UpgradeCashDown", "icon_LoadingSpeed", "icon_LoadExpansion", "icon_MiningSpeed",
            "icon_ExtractionUI", "icon_UnitUI", "icon_MovingSpeedUI", "icon_MiningSpeedUI", "icon_CapacityUI",
            "icon_TotalTransportationUI", "icon_MovementSpeedUI", "icon_LoadingSpeedUI", "icon_LoadUI",
            "icon_WHLoadingSpeedUI", "icon_LoadPerUnitUI",
        };
        for (int i = 1; i <= 9; i++)
            names.Add($"ShaftBack_Lv{i}");
        for (int i = 1; i <= 8; i++)
            names.Add($"ShaftBox-0{i}");
        foreach (int m in new[] { 2, 4, 5, 10, 20, 50, 100, 500, 1000 })
            names.Add($"BoostIcon_{m}x");
        // Six words by three rarities give 18 names, such as mng_movingspeed_junior_dum.
        foreach (string word in new[] { "movingspeed", "UpgradeCashDown", "LoadingSpeed", "LoadExpansion", "MiningSpeed", "" })
            foreach (string rarity in new[] { "junior", "senior", "executive" })
                names.Add($"mng_{word}_{rarity}_dum");
        return names;
    }

    [Theory]
    [MemberData(nameof(StoredNames))]
    public void Stored_names_have_painters(string name)
    {
        Assert.True(GameSprites.Catalog.Has(name));
    }

    [Fact]
    public void The_mine_scene_list_names_each_of_its_sprites_once_and_all_are_in_the_catalogue()
    {
        var names = MineSceneSprites.FirstArea;

        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, name => Assert.True(GameSprites.Catalog.Has(name), $"{name} has no painter"));
        // Also stops an empty list from passing, which the two checks above would accept.
        Assert.Contains("MineBG_Gold", names);
    }

    [Fact]
    public void Every_catalogue_sprite_paints_a_picture_at_its_size()
    {
        var logged = new List<string>();
        var atlas = new SpriteAtlas(GameSprites.Catalog, logged.Add);
        // Problems are gathered instead of asserted on the spot, so one run can report several bad
        // sprites.
        var failures = new List<string>();

        foreach (string name in GameSprites.Catalog.Names)
        {
            Assert.True(GameSprites.Catalog.TryGet(name, out var recipe));
            var image = atlas.Get(name);
            if (image.IsPlaceholder || image.Width != recipe.Width || image.Height != recipe.Height)
                failures.Add($"{name}: placeholder or wrong size");
            else if (!HasPicture(image) && name != "ui_white")
                failures.Add($"{name}: empty or one flat colour");
            // Opposite borders must leave at least one pixel between them: on a width of 10, 4 + 5
            // passes and 5 + 5 fails.
            var border = image.Border;
            if (border.Left + border.Right >= image.Width || border.Top + border.Bottom >= image.Height)
                failures.Add($"{name}: slice border leaves no middle");
        }

        Assert.Empty(failures);
        Assert.Empty(logged);
    }

    // Something visible and more than one colour: a drawing, not a blank or a flat block.
    private static bool HasPicture(SpriteImage image)
    {
        var colours = new HashSet<int>();
        bool visible = false;
        for (int i = 0; i < image.Pixels.Length; i += 4)
        {
            visible |= image.Pixels[i + 3] > 0;
            // Packs the four bytes into one int, so pixels count as the same colour only when
            // their alpha matches too. A single-colour shape on a transparent ground therefore
            // counts as two colours and passes.
            colours.Add(image.Pixels[i] << 24 | image.Pixels[i + 1] << 16 | image.Pixels[i + 2] << 8 | image.Pixels[i + 3]);
        }
        return visible && colours.Count >= 2;
    }
}
