/*
 * Lists the sprites with their sizes, borders and painters, and publishes the list as Catalog when
 * the class is initialised. Build sends its entries through two local helpers, which wrap a
 * painter delegate in a SpriteRecipe and add it to one catalog. Single sprites pass a method
 * directly, while variants pass a lambda that fixes the extra arguments, such as a level, theme or
 * frame. Families come from loops over the public lists, the figure enums and the mine themes, so
 * an item added to one of those also adds its sprites, provided the painter can draw it.
 */
using TorvaneMine.Platform.Rendering;
using static TorvaneMine.Art.Pictograms;

namespace TorvaneMine.Art;

/// <summary>
/// Every sprite the game draws, by name: its natural size, slice border and painter. There are no art
/// files; this table is the whole atlas, handed to the renderer's atlas at start. Names that tables and
/// screens store are kept exactly as they are stored ("ShaftBox-03", "mng_movingspeed_senior_dum").
/// </summary>
public static class GameSprites
{
    /// <summary>The skill words of the manager face names, in skill-family order; the empty word is a skill-less face.</summary>
    public static readonly IReadOnlyList<string> FaceSkillWords = ["movingspeed", "UpgradeCashDown", "LoadingSpeed", "LoadExpansion", "MiningSpeed", ""];

    /// <summary>
    /// These lower-case words become part of the face and frame names. They cannot stand in for
    /// FigureSprites.ManagerTitles, because the figure painter matches "Executive" and not
    /// "executive".
    /// </summary>
    public static readonly IReadOnlyList<string> Rarities = ["junior", "senior", "executive"];

    /// <summary>
    /// Each value yields one icon, from BoostIcon_2x to BoostIcon_1000x, and is also the number
    /// handed to the painter.
    /// </summary>
    public static readonly IReadOnlyList<int> BoostMultipliers = [2, 4, 5, 10, 20, 50, 100, 500, 1000];

    /// <summary>
    /// Must stay below the three lists. Static initialisers run from top to bottom, and Build loops
    /// over those lists, so moved above them it would find them null and throw.
    /// </summary>
    public static SpriteCatalog Catalog { get; } = Build();

    private static SpriteCatalog Build()
    {
        var t = new SpriteCatalog();
        // Called directly where the sides need different borders; Add covers the case of one width
        // all round.
        void Sliced(string name, int w, int h, Action<PixelCanvas> paint, SpriteBorder border) =>
            t.Add(name, new SpriteRecipe(w, h, paint) { Border = border });
        // A border of 0, the default, is for sprites that are not sliced.
        void Add(string name, int w, int h, Action<PixelCanvas> paint, int border = 0) => Sliced(name, w, h, paint, SpriteBorder.All(border));

        // Level-up notice arrows on the units.
        Add("cm_LevelArrow", 48, 48, c => IconSprites.LevelArrow(c, false));
        Add("cm_LevelArrow_BottleNeck", 48, 48, c => IconSprites.LevelArrow(c, true));

        // Tunnels: storage boxes by level band (the back walls are with the slots below).
        for (int grade = 1; grade <= 8; grade++)
        {
            // The copy is needed because a for loop has one variable that all its lambdas would
            // share. Without it each box would be painted with the value left after the loop, 9,
            // instead of its own grade from 1 to 8.
            int g = grade;
            // The number is padded to two digits, so grade 3 becomes "ShaftBox-03"; whoever looks
            // up a box has to format it the same way.
            Add($"ShaftBox-{g:00}", 130, 104, c => MineSprites.ShaftBox(c, g));
        }

        // The mine column's slots: gallery back walls by level band (taller than the opening, for the parallax),
        // floors, posts, lamps, rock faces, the sealed entrance, strata, the tier plate and the surface bin.
        for (int level = 1; level <= 9; level++)
        {
            int l = level;
            // Unlike the boxes, the level is not padded here: level 3 is "ShaftBack_Lv3". The
            // range also differs, with nine walls against eight boxes.
            Add($"ShaftBack_Lv{l}", 600, 320, c => SlotSprites.GalleryBack(c, l));
        }
        Add("Tunnel_Floor", 600, 20, SlotSprites.Floor);
        Add("Tunnel_Post", 22, 180, SlotSprites.Post);
        Add("Tunnel_Lamp", 40, 64, SlotSprites.Lamp);
        Add("Tunnel_Face", 80, 180, SlotSprites.Face);
        Add("Tunnel_Sealed", 600, 200, SlotSprites.Sealed);
        Add("Mine_Stratum", 720, 220, SlotSprites.Stratum);
        Add("Tunnel_TierPlate", 64, 44, SlotSprites.TierPlate, 14);
        Add("Ground_Bin", 150, 90, SlotSprites.Bin);
        Add("HUD_Bar", 96, 96, SlotSprites.HudBar, 24);
        // The last number is the border kept on each side, and twice that must fit within the
        // shorter side. Here 2 × 22 = 44 of the 48 rows are border, which leaves 4 to stretch.
        Add("HUD_Pill", 64, 48, SlotSprites.HudPill, 22);

        // Boost items and the premium currency.
        foreach (int multiplier in BoostMultipliers)
        {
            int m = multiplier;
            Add($"BoostIcon_{m}x", 96, 96, c => BoostSprites.Boost(c, m));
        }
        Add("Item_Hypercash", 96, 96, BoostSprites.Hypercash);

        // Options rows.
        Add("Icon_push", 64, 64, IconSprites.Push);
        Add("Icon_bgm", 64, 64, IconSprites.Bgm);
        Add("Icon_soundeffect", 64, 64, IconSprites.SoundEffect);
        Add("Icon_policy", 64, 64, IconSprites.Policy);

        // Manager skills, and the stat rows of the level-up screens.
        Add("icon_MovingSpeed", 64, 64, IconSprites.SkillMovingSpeed);
        Add("icon_UpgradeCashDown", 64, 64, IconSprites.SkillUpgradeCashDown);
        Add("icon_LoadingSpeed", 64, 64, IconSprites.SkillLoadingSpeed);
        Add("icon_LoadExpansion", 64, 64, IconSprites.SkillLoadExpansion);
        Add("icon_MiningSpeed", 64, 64, IconSprites.SkillMiningSpeed);
        Add("icon_ExtractionUI", 56, 56, IconSprites.Extraction);
        Add("icon_UnitUI", 56, 56, IconSprites.Unit);
        Add("icon_MovingSpeedUI", 56, 56, IconSprites.MovingSpeed);
        Add("icon_MiningSpeedUI", 56, 56, IconSprites.MiningSpeed);
        Add("icon_CapacityUI", 56, 56, IconSprites.Capacity);
        Add("icon_TotalTransportationUI", 56, 56, IconSprites.TotalTransportation);
        Add("icon_MovementSpeedUI", 56, 56, IconSprites.MovementSpeed);
        Add("icon_LoadingSpeedUI", 56, 56, IconSprites.LoadingSpeed);
        Add("icon_LoadUI", 56, 56, IconSprites.Load);
        Add("icon_WHLoadingSpeedUI", 56, 56, IconSprites.WarehouseLoadingSpeed);
        Add("icon_LoadPerUnitUI", 56, 56, IconSprites.LoadPerUnit);

        // Manager faces by skill word and rarity, the empty seat and the rarity frames.
        foreach (string word in FaceSkillWords)
            foreach (string rarity in Rarities)
            {
                string w = word, r = rarity;
                // Six words and three rarities give 18 faces. The words keep their mixed case, as
                // in "mng_UpgradeCashDown_junior_dum", and the empty word leaves two underscores
                // in a row: "mng__junior_dum".
                Add($"mng_{w}_{r}_dum", 96, 96, c => ManagerSprites.Face(c, w, r));
            }
        Add("mng_emptymanager_dum", 96, 96, ManagerSprites.Empty);
        foreach (string rarity in Rarities)
        {
            string r = rarity;
            // The frame is 8 larger than the 96 face in both directions, so it shows 4 beyond the
            // face on each side when both are centred.
            Add($"ui_rarity_frame_{r}", 104, 104, c => ManagerSprites.RarityFrame(c, r));
        }

        // Currencies.
        Add("Currency_GemCash", 64, 64, WorldSprites.GemCash);
        Add("Currency_IceCash", 64, 64, WorldSprites.IceCash);
        Add("Currency_FireCash", 64, 64, WorldSprites.FireCash);

        // Per mine area: mineral, planet, rock, sky, hills, ore piles, the scrolling ore and the cargo.
        foreach (var theme in MineTheme.All)
        {
            // Each theme adds twelve sprites, and its Key is the only part of their names that
            // tells them apart from another theme's. Keys therefore have to be unique, and
            // changing one renames all twelve.
            var th = theme;
            Add($"Mineral_{th.Key}", 80, 80, c => WorldSprites.Mineral(c, th));
            Add($"Planet_{th.Key}", 160, 160, c => WorldSprites.Planet(c, th));
            Add($"MineBG_{th.Key}", 256, 256, c => MineSprites.Rock(c, th));
            Add($"Ground_Sky_{th.Key}", 720, 400, c => MineSprites.Sky(c, th));
            Add($"Ground_Hills_{th.Key}", 720, 160, c => MineSprites.Hills(c, th));
            for (int band = 1; band <= 3; band++)
            {
                // As with the storage boxes, the band is copied for the lambda; otherwise the
                // three piles would all be painted as band 4.
                int b = band;
                Add($"OrePile_{th.Key}_{b}", 160, 90, c => MineSprites.OrePile(c, th, b));
            }
            Add($"MovingOre_{th.Key}", 256, 40, c => MineSprites.MovingOre(c, th));
            // The flag picks the larger chunks and has to agree with the size word in the name:
            // false for Small, true for Large.
            Add($"Cargo_{th.Key}_Small", 40, 32, c => MineSprites.CargoChunks(c, th, false));
            Add($"Cargo_{th.Key}_Large", 56, 44, c => MineSprites.CargoChunks(c, th, true));
            Add($"Cargo_{th.Key}_Sack", 56, 56, c => MineSprites.CargoSack(c, th));
        }

        // Shared scenery.
        Add("Ceiling_Tunnel", 600, 28, MineSprites.TunnelCeiling);
        Add("Ceiling_Top", 720, 80, MineSprites.TopCeiling);
        Add("Ceiling_Roof", 720, 40, MineSprites.Roof);
        Add("Barrier_Rock", 600, 200, MineSprites.Barrier);
        Add("Ground_Surface", 720, 64, MineSprites.Surface);
        Add("Ground_Warehouse", 240, 200, MineSprites.WarehouseBuilding);
        Add("Ground_Headframe", 180, 260, MineSprites.Headframe);
        Add("Elevator_Shaft", 120, 220, MineSprites.ElevatorShaft);

        // Figures: one frame per pose, each painted facing the way it moves.
        foreach (var frame in Enum.GetValues<FigureSprites.MinerFrame>())
        {
            var f = frame;
            // The sizes belong to the painters, which mix fractions of the canvas with fixed
            // offsets. A larger canvas would spread the figure's heights but leave its widths and
            // limbs as they are, so change both together.
            Add(FigureSprites.MinerSprite(f), 96, 128, c => FigureSprites.Miner(c, f));
        }
        foreach (var frame in Enum.GetValues<FigureSprites.CarrierFrame>())
        {
            var f = frame;
            // Wider than the miner's canvas because the cart is in the same picture: the man
            // stands at 0.3 of the width and the cart fills 0.54 to 0.96.
            Add(FigureSprites.CarrierSprite(f), 144, 112, c => FigureSprites.Carrier(c, f));
        }
        // Back and front share one size, so both can be drawn at the same place with the cargo
        // between them.
        Add("Elevator_Cab", 140, 160, FigureSprites.ElevatorCab);
        Add("Elevator_CabFront", 140, 160, FigureSprites.ElevatorCabFront);
        foreach (string look in FigureSprites.ManagerLooks)
        {
            foreach (string title in FigureSprites.ManagerTitles)
            {
                string l = look, ti = title;
                // Each look and title gets two entries, one standing and one giving the order. The
                // flag goes to both the name method and the painter and must match, or a name
                // would show the other gesture.
                Add(FigureSprites.ManagerSprite(l, ti, false), 96, 128, c => FigureSprites.Manager(c, l, ti, false));
                Add(FigureSprites.ManagerSprite(l, ti, true), 96, 128, c => FigureSprites.Manager(c, l, ti, true));
            }
        }
        Add("Skill_Sparkles", 150, 150, FigureSprites.SkillSparkles);

        // Screen pieces; sliced ones stretch without blurring their rims.
        Add("ui_white", 8, 8, UiSprites.White);
        // The sliced buttons share one painter and differ only in colour. With 28 on each side,
        // 160 × 72 leaves a middle of 104 × 16 to stretch.
        Add("ui_button_green", 160, 72, c => UiSprites.Button(c, Green), 28);
        Add("ui_button_blue", 160, 72, c => UiSprites.Button(c, Blue), 28);
        Add("ui_button_yellow", 160, 72, c => UiSprites.Button(c, Rgba.FromHex(0xF6B826)), 28);
        Add("ui_button_red", 160, 72, c => UiSprites.Button(c, Red), 28);
        Add("ui_button_purple", 160, 72, c => UiSprites.Button(c, Rgba.FromHex(0x9A5AD8)), 28);
        Add("ui_button_disabled", 160, 72, c => UiSprites.Button(c, Rgba.FromHex(0x9AA4AE)), 28);
        Add("ui_button_grey", 160, 72, c => UiSprites.Button(c, Rgba.FromHex(0xB9C3CC)), 28);
        Add("ui_button_close", 64, 64, UiSprites.CloseButton);
        Add("ui_popup_frame", 256, 256, UiSprites.PopupFrame, 52);
        // The ribbon sets two of its borders to 64 and two to 0, which Add cannot express.
        Sliced("ui_popup_title", 320, 80, UiSprites.TitleRibbon, new SpriteBorder(64, 0, 64, 0));
        Add("ui_panel_dark", 96, 96, UiSprites.DarkPanel, 26);
        Add("ui_toast", 96, 72, UiSprites.Toast, 30);
        Add("ui_slot_frame", 160, 120, UiSprites.SlotFrame, 28);
        // Track and fill have the same size and border, so their ends match when one is laid over
        // the other.
        Add("ui_progress_bg", 64, 24, UiSprites.ProgressBack, 11);
        Add("ui_progress_fill", 64, 24, UiSprites.ProgressFill, 11);
        Add("ui_toggle_on", 96, 52, c => UiSprites.Toggle(c, true));
        Add("ui_toggle_off", 96, 52, c => UiSprites.Toggle(c, false));
        Add("ui_tab_on", 140, 64, c => UiSprites.Tab(c, true), 24);
        Add("ui_tab_off", 140, 64, c => UiSprites.Tab(c, false), 24);
        // The last two numbers are the direction as x and y. The canvas counts y downwards, so up
        // is -1 and down is 1.
        Add("ui_arrow_left", 56, 56, c => UiSprites.Arrow(c, -1, 0));
        Add("ui_arrow_right", 56, 56, c => UiSprites.Arrow(c, 1, 0));
        Add("ui_arrow_up", 56, 56, c => UiSprites.Arrow(c, 0, -1));
        Add("ui_arrow_down", 56, 56, c => UiSprites.Arrow(c, 0, 1));
        // Picture supplies the position, size and line width, and the lambda passes them on to a
        // pictogram, adding a colour where one is needed.
        Add("ui_lock", 64, 64, c => UiSprites.Picture(c, (x, y, s, l) => Lock(c, x, y, s, l)));
        Add("ui_timer", 64, 64, c => UiSprites.Picture(c, (x, y, s, l) => Clock(c, x, y, s, l, Red)));
        Add("ui_check", 56, 56, c => UiSprites.Picture(c, (x, y, s, l) => Check(c, x, y, s, l, Green)));
        Add("ui_ad", 64, 64, UiSprites.AdBadge);
        Add("ui_star", 64, 64, UiSprites.Star);
        Add("ui_notice", 32, 32, UiSprites.NoticeDot);
        Add("ui_hand", 80, 80, UiSprites.Hand);
        Add("ui_speech", 200, 120, UiSprites.SpeechBubble, 36);
        Add("ui_glow", 128, 128, UiSprites.Glow);
        Add("ui_skill_button", 96, 96, UiSprites.SkillButton);
        Add("ui_icon_worldmap", 72, 72, c => UiSprites.Picture(c, (x, y, s, l) => Globe(c, x, y, s, l)));
        Add("ui_icon_shop", 72, 72, UiSprites.Cart);
        Add("ui_icon_manager", 72, 72, c => UiSprites.Picture(c, (x, y, s, l) => Person(c, x, y, s, l, Rgba.FromHex(0x2E2E3A))));
        Add("ui_icon_boost", 72, 72, c => UiSprites.Picture(c, (x, y, s, l) => Rocket(c, x, y, s, l, Rgba.FromHex(0xF4F4F4))));
        Add("ui_icon_options", 72, 72, c => UiSprites.Picture(c, (x, y, s, l) => Gear(c, x, y, s, l, Steel)));
        Add("ui_icon_daily", 72, 72, c => UiSprites.Picture(c, (x, y, s, l) => Gift(c, x, y, s, l, Rgba.FromHex(0xE84C8A))));
        Add("ui_icon_summary", 72, 72, UiSprites.Clipboard);
        Add("ui_icon_inventory", 72, 72, UiSprites.Backpack);

        // Rewarded-ad offers: what each placement pays, the loading mark, a dark card and the result banner.
        Add("AD_IdleCash", 192, 192, c => AdSprites.IdleCash(c, true));
        Add("AD_IdleCoins", 192, 192, c => AdSprites.IdleCash(c, false));
        Add("AD_Boost", 192, 192, c => AdSprites.Boost(c, true));
        Add("AD_BoostOff", 192, 192, c => AdSprites.Boost(c, false));
        Add("AD_Barrier", 192, 192, AdSprites.Barrier);
        Add("ui_ad_loading", 64, 64, AdSprites.Spinner);
        Add("ui_card_dark", 96, 96, AdSprites.DarkCard, 30);
        Sliced("ui_banner_gold", 320, 80, c => UiSprites.Ribbon(c, Rgba.FromHex(0xF6B826)), new SpriteBorder(64, 0, 64, 0));
        // The world map, options and developer screens.
        foreach (var (name, w, h, paint) in WorldMapSprites.All)
            Add(name, w, h, paint);
        // The summary, boost, shop and daily reward screens.
        Add("ui_skill_button_off", 96, 96, SummaryShopSprites.SkillButtonOff);
        Add("ui_card_lowest", 160, 120, SummaryShopSprites.LowestCard, 28);
        // The sign gives the direction, -1 for up and 1 for down, as with the arrows above.
        Add("ui_scroll_up", 80, 80, c => SummaryShopSprites.ScrollButton(c, -1));
        Add("ui_scroll_down", 80, 80, c => SummaryShopSprites.ScrollButton(c, 1));
        Add("ui_day_cursor", 128, 128, SummaryShopSprites.DayCursor, 40);
        Add("ui_stamp_claimed", 96, 96, SummaryShopSprites.ClaimedStamp);
        Add("ui_inset", 96, 96, SummaryShopSprites.Inset, 30);
        Add("ui_reward_panel", 128, 128, SummaryShopSprites.RewardPanel, 40);
        // The guide's overlay and the scene's effects.
        Add("guide_hand", 96, 128, FeedbackSprites.Hand);
        // A border of 40 on a 96 square leaves only 16 in the middle to stretch, so the frame can
        // surround targets of different sizes while its corners keep their shape.
        Add("guide_frame", 96, 96, FeedbackSprites.Frame, 40);
        Add("guide_ripple", 128, 128, FeedbackSprites.Ripple);
        Add("guide_note", 96, 64, FeedbackSprites.Note, 26);
        Add("fx_burst", 192, 192, FeedbackSprites.Burst);
        Add("fx_dust", 128, 96, FeedbackSprites.Dust);
        Add("fx_rubble", 32, 32, FeedbackSprites.Rubble);
        return t;
    }
}
