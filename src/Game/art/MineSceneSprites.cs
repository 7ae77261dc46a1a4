using TorvaneMine.Tables;

namespace TorvaneMine.Art;

/// <summary>
/// The sprites the mine scene draws, in the order it shows them from the top down: painted ahead,
/// behind the loading cover, so no frame of the scene waits for a painter.
/// </summary>
public static class MineSceneSprites
{
    private static readonly string[] Shared =
    [
        "Ground_Surface", "Ground_Warehouse", "Ground_Headframe", "Ceiling_Roof", "Ceiling_Top", "Ceiling_Tunnel",
        "Currency_GemCash", "Currency_IceCash", "Currency_FireCash", "Item_Hypercash",
        "ui_panel_dark", "ui_white", "ui_button_green", "ui_button_disabled", "ui_progress_bg", "ui_progress_fill", "ui_notice",
        "ui_icon_worldmap", "ui_icon_shop", "ui_icon_manager", "ui_icon_boost", "ui_icon_options", "ui_icon_daily",
        "ui_icon_summary", "ui_icon_inventory",
        "Elevator_Shaft", "Elevator_Cab", "Elevator_CabFront", "Skill_Sparkles", "ui_glow",
        .. Enum.GetValues<FigureSprites.MinerFrame>().Select(FigureSprites.MinerSprite),
        .. Enum.GetValues<FigureSprites.CarrierFrame>().Select(FigureSprites.CarrierSprite),
        .. FigureSprites.ManagerLooks.SelectMany(look => FigureSprites.ManagerTitles.SelectMany(title =>
            new[] { FigureSprites.ManagerSprite(look, title, false), FigureSprites.ManagerSprite(look, title, true) })),
        "cm_LevelArrow", "cm_LevelArrow_BottleNeck", "mng_emptymanager_dum",
        .. Enumerable.Range(1, 9).Select(level => $"ShaftBack_Lv{level}"),
        .. Enumerable.Range(1, 8).Select(grade => $"ShaftBox-{grade:00}"),
        "Barrier_Rock", "ui_lock", "ui_timer", "ui_ad", "ui_check", "ui_hand", "ui_skill_button", "ui_button_blue", "ui_button_purple",
        "ui_button_yellow", "ui_arrow_up", "ui_arrow_down", "ui_arrow_right",
        "Tunnel_Floor", "Tunnel_Post", "Tunnel_Lamp", "Tunnel_Face", "Tunnel_Sealed", "Mine_Stratum", "Tunnel_TierPlate", "Ground_Bin",
        "HUD_Bar", "HUD_Pill",
    ];

    /// <summary>What the scene of the first mine area draws: the game opens there until the player's own area is known.</summary>
    public static IReadOnlyList<string> FirstArea { get; } = ForTheme(MineTheme.All[0].Key);

    /// <summary>The sky, hills and ground of an area's theme ("Gold"), then what every area shares, then the area's ore and cargo.</summary>
    public static IReadOnlyList<string> ForTheme(string theme) =>
    [
        $"Ground_Sky_{theme}", $"Ground_Hills_{theme}", $"MineBG_{theme}",
        .. Shared,
        $"OrePile_{theme}_1", $"OrePile_{theme}_2", $"OrePile_{theme}_3",
        $"MovingOre_{theme}", $"Cargo_{theme}_Small", $"Cargo_{theme}_Large", $"Cargo_{theme}_Sack",
    ];

    /// <summary>What the scene of an area draws, from the names of its art: its ground and rock, then what every area shares, then its ore and cargo.</summary>
    public static IReadOnlyList<string> ForArea(MineAreaResourceConfig? art) =>
        art == null ? FirstArea :
        [
            .. art.GroundBGSpriteNameList, art.BGSpriteName,
            .. Shared,
            .. art.TunnelResourceTextureList,
            .. new[] { art.MovingTexture, art.GetUdWorkerResouce10, art.GetUdWorkerResouce20, art.GetGdWorkerResouce }.OfType<string>(),
        ];
}
