/*
 * Builds the popup's whole object tree in code and hands the finished parts to WorldMapPopup.
 * Build goes through the header, the clipped map with its scenery and planets, the sliding sheet
 * and the results, then attaches the popup and connects its handlers, which need both sides to
 * exist. Three panels stack in depth: the map at PopupPanelDepth + 1, the sheet at + 2 and the
 * results at + 3. The sheet's resting places all derive from the constants at the top, and
 * SheetOpenPosition applies the same figures for any height of rows.
 */
using Foundation;
using System.Numerics;
using TorvaneMine.Art;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>
/// The world map: the currency held on top, a draggable, zoomable starfield with the planets on a dotted
/// route, and the idle-income panel that slides up from the bottom over the map. Result banners and the
/// coin burst float above both.
/// </summary>
internal static class WorldMapPopupTemplate
{
    public const int Width = 700;
    public const int Height = 1160;

    // The view onto the map, in the panel's space: from under the currency bar down to the panel's margin.
    public const float ViewY = -50;
    /// <summary>
    /// Centred on ViewY, the view spans y -550 to 450 in the frame. The map's clip, the sheet's
    /// clip and the sheet's travel are all worked out from this size.
    /// </summary>
    public const int ViewWidth = 644;
    public const int ViewHeight = 1000;

    // The map is large enough to fill the view at the smallest zoom.
    private const int MapWidth = 1000;
    /// <summary>
    /// At WorldMapZoom.MinScale, 0.65, the map still measures 650 by 1105 against a view of 644 by
    /// 1000. The width has only 6 units to spare, so a narrower map or a lower minimum scale would
    /// uncover the view's edge.
    /// </summary>
    private const int MapHeight = 1700;
    private const float InitialScale = 0.85f;

    // The idle-income panel slides up inside the view: shut, only its handle shows at the view's foot;
    // open, it rises as far as its rows reach, never past the view's top. Its body tucks under the
    // handle's foot, which the view cuts off while the panel is shut.
    private const int HandleHeight = 76;
    /// <summary>
    /// The overlap of handle and body. SheetClosedY comes to -50 - 500 + 38 - 14 = -526, so the
    /// shut handle spans -564 to -488 and its lowest 14 units fall below the view's foot at -550.
    /// </summary>
    private const float BodyTuck = 14;
    private const float SheetClosedY = ViewY - ViewHeight / 2f + HandleHeight / 2f - BodyTuck;
    private const float RowsGap = 6;
    /// <summary>
    /// Tuck, gap and 14 units left free under the last row, 34 in all. Rows 300 high raise the
    /// sheet by 334 to -192; they start at -236 and end at -536, 14 above the view's foot. From 904
    /// up, SheetMaxRise takes over.
    /// </summary>
    private const float SheetPadding = BodyTuck + RowsGap + 14;
    /// <summary>
    /// Comes to 938, which lifts the sheet from -526 to 412 and the handle's top edge to 450,
    /// exactly the view's top.
    /// </summary>
    private const float SheetMaxRise = ViewHeight - HandleHeight + BodyTuck;

    /// <summary>Planet positions on the map by mine area, along the route from the first area up.</summary>
    private static readonly Vector2[] PlanetPositions = [new(-150, -520), new(150, -240), new(-150, 40), new(150, 320), new(-110, 600)];

    private static readonly Rgba Cream = Rgba.FromHex(0xFFF4DC);
    private static readonly Rgba Outline = Rgba.FromHex(0x1A1030);

    [PrefabPath(WorldMapPopup.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var frame = PopupFrame.Build(root, Width, Height, "World Map");
        var (resourceAmount, resourceName) = BuildHeader(frame);

        // Sixteen units larger than the view each way, so a rim of 8 shows around the clipped map.
        frame.AddSprite("MapFrame", "ui_panel_dark", 0, ViewY, ViewWidth + 16, ViewHeight + 16).Type = SpriteType.Sliced;
        var view = frame.AddGroup("MapView");
        view.Transform.LocalPosition = new Vector3(0, ViewY, 0);
        // The clip region is centred on 0, 0 because the view object itself already sits at ViewY.
        // The sheet's panel hangs on a group that is not moved, so its region carries ViewY
        // instead.
        var viewPanel = view.AddComponent<UIPanel>();
        (viewPanel.Depth, viewPanel.Clipping, viewPanel.BaseClipRegion) = (UiStyle.PopupPanelDepth + 1, PanelClipping.SoftClip, new Vector4(0, 0, ViewWidth, ViewHeight));
        var scroll = view.AddComponent<UIScrollView>();
        (scroll.Movement, scroll.DragEffect) = (ScrollMovement.Unrestricted, ScrollDragEffect.Momentum);

        var map = frame.AddGroup("Map", view);
        // A little zoomed out, so a few planets show at once.
        map.Transform.LocalScale = new Vector3(InitialScale, InitialScale, 1);
        // Added after the scale is set: its Awake copies the current scale as the target, and
        // Update would ease the map away from InitialScale if it had copied another value.
        var zoom = map.AddComponent<WorldMapZoom>();
        var background = frame.AddSprite("BackGround", "WorldMap_Space", 0, 0, MapWidth, MapHeight, 0, map);
        // The collider covers the whole background, so input has something to hit between the
        // planets too.
        background.SceneObject.AddComponent<BoxCollider>().Size = new Vector2(MapWidth, MapHeight);
        (zoom.BackGround, zoom.ScrollView) = (background, scroll);
        BuildScenery(frame, map);
        var planets = new List<PlanetSlot>();
        for (var i = 0; i < PlanetPositions.Length; i++)
        {
            // Mine area ids start at 1 and positions at 0, so the first position belongs to area
            // 1. Another entry in PlanetPositions adds both a planet with the next id and a leg of
            // the route.
            planets.Add(BuildPlanet(frame, map, i + 1, PlanetPositions[i]));
        }

        var sheet = BuildSheet(frame, out var groups, out var openLook, out var closeLook, out var handle);
        var (collect, boost, coins) = BuildResults(frame);

        // Attached once the parts exist, because the lines below hand them over as finished
        // references and the two handlers are methods of this instance.
        var popup = frame.Attach<WorldMapPopup>();
        popup.view = new WorldMapPopupView { ResourceAmount = resourceAmount, ResourceName = resourceName, CollectOpen = openLook, CollectClose = closeLook };
        (popup.planetSlotList, popup.mineralGroupSlotRoot, popup.collectTweener, popup.zoom) = (planets, groups, sheet, zoom);
        (popup.adCollectResultView, popup.adBoostResultView, popup.moneyEffect) = (collect, boost, coins);
        handle.OnClickEvent = popup.OnClickCollect;
        sheet.OnFinished = popup.OnCollectTweenFinish;
    }

    private static (ZuLabel Amount, ZuLabel Name) BuildHeader(PopupFrame frame)
    {
        var y = Anchor.Top(Height, 86);
        frame.AddSprite("ResourceBar", "ui_panel_dark", 0, y, 460, 66).Type = SpriteType.Sliced;
        frame.AddSprite("ResourceIcon", "Currency_GemCash", -186, y, 54, 54, UiStyle.BodyDepth + 1);
        // The amount grows rightwards from beside the icon and the name leftwards from the bar's
        // right end, so longer text runs towards the middle rather than out of the bar.
        var amount = frame.AddText("ResourceAmount", string.Empty, -146, y, fontSize: 38);
        (amount.Pivot, amount.Color) = (WidgetPivot.Left, Rgba.FromHex(0xFFD23A));
        Outlined(amount);
        var name = frame.AddText("ResourceName", string.Empty, 206, y, fontSize: 28);
        (name.Pivot, name.Color) = (WidgetPivot.Right, Cream);
        return (amount, name);
    }

    // Stars, a comet and a few rocks, and the dotted route from each planet to the next.
    private static void BuildScenery(PopupFrame frame, SceneObject map)
    {
        // Positions and sizes hang only on the index and constants, not on a random source. For a
        // hash between 0 and 1 a star's centre stays 20 units inside the map's edge, more than
        // half the largest star's side of 34.
        for (var i = 0; i < 50; i++)
        {
            var x = (Cartoon.Hash(i, 1, 3) - 0.5f) * (MapWidth - 40);
            var y = (Cartoon.Hash(i, 2, 3) - 0.5f) * (MapHeight - 40);
            var side = (int)(12 + Cartoon.Hash(i, 3, 3) * 22);
            frame.AddSprite("Star", "WorldMap_Star", x, y, side, side, 1, map);
        }
        frame.AddSprite("Comet", "WorldMap_Comet", 250, 700, 220, 88, 1, map);
        frame.AddSprite("Asteroid", "WorldMap_Asteroid", 330, -640, 64, 56, 1, map);
        frame.AddSprite("Asteroid", "WorldMap_Asteroid", -380, 300, 44, 38, 1, map);
        frame.AddSprite("Asteroid", "WorldMap_Asteroid", 60, -130, 36, 32, 1, map);
        // Stops one short of the end, since each leg needs a next planet: five positions give four
        // legs, and a single one gives none.
        for (var i = 0; i + 1 < PlanetPositions.Length; i++)
        {
            var (from, to) = (PlanetPositions[i], PlanetPositions[i + 1]);
            // A gentle bend to one side, alternating, so the route winds.
            var bend = (to - from) / 2 + from + new Vector2(0, i % 2 == 0 ? 90 : -90);
            // Nine dots a leg, with t from 2/12 to 10/12. The stretch nearest each planet's centre
            // is left out, where the picture at depth 3 would cover the dots at depth 1.
            for (var k = 2; k <= 10; k++)
            {
                var t = k / 12f;
                // A quadratic Bézier curve with the bend as control point. On the first leg the
                // bend is (0, -380 + 90) = (0, -290), so the first dot lands near (-100, -448) and
                // the middle one at (0, -335), 45 units off the straight line, half the bend's 90.
                var p = (1 - t) * (1 - t) * from + 2 * (1 - t) * t * bend + t * t * to;
                frame.AddSprite("RouteDot", "WorldMap_Dot", p.X, p.Y, 18, 18, 1, map);
            }
        }
    }

    /// <summary>
    /// Creates the looks of all states at once, each in its own group under the root, and passes
    /// the groups on in PlanetSlotView; none is switched off here. Depths keep the order: picture
    /// 3, shades 4, pills 5, icons, locks and pin 6. A new sprite has to fit into it.
    /// </summary>
    private static PlanetSlot BuildPlanet(PopupFrame frame, SceneObject map, int mineAreaId, Vector2 at)
    {
        var root = frame.AddGroup("Planet" + mineAreaId, map);
        root.Transform.LocalPosition = new Vector3(at, 0);
        // With the centre moved down by 20 the touch area spans y -165 to 125, taking in the
        // picture, the name and the upper part of the pill below.
        root.AddComponent<BoxCollider>().Size = new Vector2(230, 290);
        root.GetComponent<BoxCollider>()!.Center = new Vector2(0, -20);
        var button = root.AddComponent<UIButton>();
        var planetSprite = WorldMapSprites.PlanetSpriteName(mineAreaId);
        // Collects the planet's three currency icons, one from the amount row and one from each
        // Price call, so the slot can reach them through a single list.
        var icons = new List<UISprite>();

        var open = frame.AddGroup("OpenRoot", root);
        var glow = frame.AddSprite("Glow", "ui_glow", 0, 0, 290, 290, 2, open);
        glow.Color = Rgba.FromHex(0xFFE9A0).WithAlpha(200);
        // Hangs on the root rather than on OpenRoot, so switching a state's group leaves the
        // picture in place.
        frame.AddSprite("Picture", planetSprite, 0, 0, 200, 200, 3, root);

        var name = frame.AddText("PlanetName", string.Empty, 0, -118, fontSize: 34, parent: root);
        name.Color = Rgba.White;
        Outlined(name);

        var current = frame.AddGroup("ClickRoot", root);
        var pin = frame.AddSprite("Pin", "WorldMap_Pin", 0, 122, 58, 76, 6, current);
        Bob(pin.SceneObject, 122, 10);
        Pill(frame, current, "Here", "ui_button_yellow", 0, -170, 220);
        var here = frame.AddText("HereLabel", "You are here", 0, -168, fontSize: 26, parent: current);
        here.Color = Rgba.FromHex(0x5A3A10);

        var amountRoot = frame.AddGroup("ResourceAmountRoot", root);
        Pill(frame, amountRoot, "AmountBack", "ui_panel_dark", 0, -170, 230);
        var amountRow = frame.AddGroup("Amount", amountRoot);
        amountRow.Transform.LocalPosition = new Vector3(0, -170, 0);
        // Places icon and amount side by side, which is why both are created at 0, 0; the pair
        // stays centred on the pill whatever the amount's length.
        var layout = amountRow.AddComponent<HorizontalLayout>();
        (layout.spread, layout.algin, layout.interSpace) = (HorizontalLayout.Spread.Center, HorizontalLayout.Align.Center, 8);
        icons.Add(frame.AddSprite("Icon", "Currency_GemCash", 0, 0, 38, 38, 6, amountRow));
        var amount = frame.AddText("ResourceAmount", string.Empty, 0, 0, fontSize: 30, parent: amountRow);
        amount.Color = Rgba.FromHex(0xFFD23A);

        var locked = frame.AddGroup("LockRoot", root);
        // Alpha 150 here against 190 under DisableRoot, so a locked planet shows through more than
        // a disabled one.
        Shade(frame, locked, planetSprite, 150);
        frame.AddSprite("Lock", "ui_lock", 0, 6, 70, 70, 6, locked);
        Pill(frame, locked, "PriceBack", "ui_panel_dark", 0, -170, 240);
        var lockedCost = Price(frame, locked, icons, Rgba.FromHex(0xFF9A8A));

        var ready = frame.AddGroup("ReadyRoot", root);
        var readyGlow = frame.AddSprite("Glow", "ui_glow", 0, 0, 300, 300, 2, ready);
        readyGlow.Color = Rgba.FromHex(0x9CFF7A).WithAlpha(200);
        var arrow = frame.AddSprite("Arrow", "ui_arrow_down", 0, 124, 56, 56, 6, ready);
        Bob(arrow.SceneObject, 124, 12);
        Pill(frame, ready, "PriceBack", "ui_button_green", 0, -170, 240);
        var readyCost = Price(frame, ready, icons, Rgba.White);

        var disabled = frame.AddGroup("DisableRoot", root);
        Shade(frame, disabled, planetSprite, 190);
        frame.AddSprite("Lock", "ui_lock", 0, 6, 56, 56, 6, disabled);

        // The barrier badge sits on the planet's outer shoulder, clear of the pin above the current planet
        // and of the next planet's price on the route's side.
        var badgeX = MathF.Sign(at.X) * 120;
        // For the first planet, at x -150, badgeX is -120 and the pill spans -204 to -36, beside
        // the pin's 29 units to either side. A planet at x 0 would get badgeX 0, in the middle.
        var timer = frame.AddGroup("BarrierTimerRoot", root);
        Pill(frame, timer, "TimerBack", "ui_panel_dark", badgeX, 92, 168);
        frame.AddSprite("Clock", "ui_timer", badgeX - 60, 92, 38, 38, 6, timer);
        var time = frame.AddText("BarrierTime", string.Empty, badgeX - 34, 92, fontSize: 26, parent: timer);
        (time.Pivot, time.Color) = (WidgetPivot.Left, Cream);
        var clear = frame.AddGroup("BarrierClearRoot", root);
        var clearGlow = frame.AddSprite("Glow", "ui_glow", badgeX - 30, 92, 90, 90, 5, clear);
        clearGlow.Color = Rgba.FromHex(0x9CFF7A);
        frame.AddSprite("Check", "ui_check", badgeX - 30, 92, 50, 50, 6, clear);

        // Comes after the groups and labels because its view refers to them, and before the
        // button's handler, which is a method of the slot.
        var slot = root.AddComponent<PlanetSlot>();
        slot.MineAreaId = mineAreaId;
        slot.view = new PlanetSlotView
        {
            PlanetName = [name],
            Cost = [lockedCost, readyCost],
            CurrencyIcons = icons,
            ResourceAmountRoot = amountRoot,
            ResourceHorizontalLayout = layout,
            ResourceAmount = [amount],
            ClickRoot = current,
            OpenRoot = open,
            LockRoot = locked,
            ReadyRoot = ready,
            DisableRoot = disabled,
            BarrierTimerRoot = timer,
            BarrierClearRoot = clear,
            BarrierTime = time,
        };
        button.OnClickEvent = slot.OnClick;
        return slot;
    }

    // The price under a planet: its currency icon beside the amount, centred on the pill.
    private static ZuLabel Price(PopupFrame frame, SceneObject parent, List<UISprite> icons, Rgba colour)
    {
        // Goes into the caller's list as well as the scene, so the icon is reached with the
        // planet's others and only the label needs returning.
        icons.Add(frame.AddSprite("Icon", "Currency_GemCash", -82, -170, 40, 40, 6, parent));
        var cost = frame.AddText("Cost", string.Empty, 16, -168, fontSize: 30, parent: parent);
        cost.Color = colour;
        Outlined(cost);
        return cost;
    }

    /// <summary>Where the idle-income panel stops when open, for group rows of this total height.</summary>
    public static Vector3 SheetOpenPosition(float rowsHeight) => new(0, SheetClosedY + Math.Min(rowsHeight + SheetPadding, SheetMaxRise), 0);

    private static TweenPosition BuildSheet(PopupFrame frame, out SceneObject groups, out SceneObject openLook, out SceneObject closeLook, out UIButton handle)
    {
        var area = frame.AddGroup("CollectArea");
        var panel = area.AddComponent<UIPanel>();
        // Clipped to the map's view, so the shut panel hides below its foot.
        (panel.Depth, panel.Clipping, panel.BaseClipRegion) = (UiStyle.PopupPanelDepth + 2, PanelClipping.SoftClip, new Vector4(0, ViewY, ViewWidth, ViewHeight));

        var sheet = frame.AddGroup("Sheet", area);
        // Equals the tween's From, and the tween is disabled below, so the sheet rests shut until
        // it is played. Its To starts at the full rise, because SheetOpenPosition caps 938 + 34 at
        // 938.
        sheet.Transform.LocalPosition = new Vector3(0, SheetClosedY, 0);
        var slide = sheet.AddComponent<TweenPosition>();
        (slide.From, slide.To, slide.Duration, slide.Method) = (new Vector3(0, SheetClosedY, 0), SheetOpenPosition(SheetMaxRise), 0.35f, TweenMethod.EaseOut);
        slide.Enabled = false;

        // Comes to -38 - 500 + 14 = -524, which puts the body's top at -24, 14 above the handle's
        // foot. While the sheet is shut that edge lies at -526 - 24 = -550, the view's foot, so
        // the body stays out of sight.
        var bodyY = -HandleHeight / 2f - ViewHeight / 2f + BodyTuck;
        // Takes the touches that would otherwise reach the map below the open panel.
        var blocker = frame.AddGroup("Blocker", sheet);
        blocker.Transform.LocalPosition = new Vector3(0, bodyY, 0);
        blocker.AddComponent<BoxCollider>().Size = new Vector2(ViewWidth, ViewHeight);

        var tab = frame.AddGroup("CollectButton", sheet);
        // Reaches 5 units beyond the tab above and below, which makes the handle easier to hit.
        tab.AddComponent<BoxCollider>().Size = new Vector2(320, HandleHeight + 10);
        handle = tab.AddComponent<UIButton>();
        // Depth 1 against the body's 0, so the tab covers the strip where the two overlap.
        var tabBack = frame.AddSprite("Tab", "ui_tab_on", 0, 0, 320, HandleHeight, 1, tab);
        tabBack.Type = SpriteType.Sliced;
        openLook = Handle(frame, tab, "CollectOpen", "Idle income", "ui_arrow_up");
        closeLook = Handle(frame, tab, "CollectClose", "Close", "ui_arrow_down");
        // Matches the shut position the sheet starts in; the two looks and the sheet's position
        // have to change together.
        closeLook.SetActive(false);

        var body = frame.AddSprite("Body", "ui_popup_frame", 0, bodyY, ViewWidth, ViewHeight, 0, sheet);
        body.Type = SpriteType.Sliced;
        // The rows' origin lies 44 below the sheet's centre, 38 for half the handle and 6 for
        // RowsGap. SheetPadding counts on this offset, so the two change together.
        groups = frame.AddGroup("Groups", sheet);
        groups.Transform.LocalPosition = new Vector3(0, -HandleHeight / 2f - RowsGap, 0);
        return slide;
    }

    /// <summary>
    /// Both looks use the same coordinates on the tab, so swapping one for the other does not shift
    /// the arrow or the caption.
    /// </summary>
    private static SceneObject Handle(PopupFrame frame, SceneObject tab, string name, string caption, string arrow)
    {
        var look = frame.AddGroup(name, tab);
        frame.AddSprite("Arrow", arrow, -112, 4, 40, 40, 3, look);
        var label = frame.AddText("Caption", caption, 12, 4, fontSize: 30, parent: look);
        label.Color = UiStyle.Ink;
        return look;
    }

    private static (WorldMapPopupADCollectResultView, WorldMapPopupADBoostResultView, WorldMapCoinBurst) BuildResults(PopupFrame frame)
    {
        var results = frame.AddGroup("Results");
        // No clip region is set, unlike on the map's and the sheet's panels, so the view's edges
        // do not cut banners or coins.
        results.AddComponent<UIPanel>().Depth = UiStyle.PopupPanelDepth + 3;

        var collect = Banner(frame, results, "ADCollectResult");
        var icon = frame.AddSprite("Icon", "Currency_GemCash", -196, 4, 64, 64, 4, collect.SceneObject);
        var amount = frame.AddText("CollectedResourceAmount", string.Empty, 30, 8, fontSize: 40, parent: collect.SceneObject);
        amount.Color = Rgba.FromHex(0xFFF4C0);
        Outlined(amount);

        var boost = Banner(frame, results, "ADBoostResult");
        frame.AddSprite("Icon", "BoostIcon_2x", -206, 4, 72, 72, 4, boost.SceneObject);
        var text = frame.AddText("Message", "Every planet boosted!", 34, 8, fontSize: 34, parent: boost.SceneObject);
        text.Color = Rgba.FromHex(0xFFF4C0);
        Outlined(text);

        var burst = frame.AddGroup("CoinBurst", results);
        burst.Transform.LocalPosition = new Vector3(0, 150, 0);
        var coins = burst.AddComponent<WorldMapCoinBurst>();
        // The coins are made once, hidden, and kept in the burst's list. Depth 6 puts them above
        // the banners, whose parts lie between 1 and 4.
        for (var i = 0; i < 14; i++)
        {
            var coin = frame.AddSprite("Coin", "Currency_GemCash", 0, 0, 52, 52, 6, burst);
            coin.SceneObject.SetActive(false);
            coins.coins.Add(coin);
        }
        return (new WorldMapPopupADCollectResultView { ADCollectResult = collect, CollectedResourceIcon = icon, CollectedResourceAmount = amount },
            new WorldMapPopupADBoostResultView { ADBoostResult = boost }, coins);
    }

    // A ribbon over a burst of light, popping in; hidden until a result shows it.
    private static TweenScale Banner(PopupFrame frame, SceneObject results, string name)
    {
        var banner = frame.AddGroup(name, results);
        banner.Transform.LocalPosition = new Vector3(0, 150, 0);
        frame.AddSprite("Burst", "WorldMap_Banner", 0, 0, 600, 420, 1, banner);
        frame.AddSprite("Ribbon", "ui_popup_title", 0, 0, 580, 118, 2, banner).Type = SpriteType.Sliced;
        // Grows the banner from 60 percent to full size in 0.3 seconds. The object is hidden below
        // rather than the tween disabled, as it is for the sheet.
        var pop = banner.AddComponent<TweenScale>();
        (pop.From, pop.To, pop.Duration, pop.Method) = (new Vector3(0.6f, 0.6f, 1), Vector3.One, 0.3f, TweenMethod.BounceOut);
        banner.SetActive(false);
        return pop;
    }

    /// <summary>
    /// Depth 5 lies above the shade at 4 and below the icons at 6, so a pill stays bright on a
    /// darkened planet without covering what stands on it.
    /// </summary>
    private static void Pill(PopupFrame frame, SceneObject parent, string name, string sprite, float x, float y, int width) =>
        frame.AddSprite(name, sprite, x, y, width, 56, 5, parent).Type = SpriteType.Sliced;

    // The planet's own shape darkened, over the planet: closed areas read as shadows.
    private static void Shade(PopupFrame frame, SceneObject parent, string planetSprite, byte alpha) =>
        frame.AddSprite("Shade", planetSprite, 0, 0, 200, 200, 4, parent).Color = Rgba.FromHex(0x0A0818, alpha);

    /// <summary>
    /// The tween sets the whole position, so y has to repeat the height the sprite was created at,
    /// and the target has to stand at x 0. The pin swings between 122 and 132 and back, 0.7 seconds
    /// each way.
    /// </summary>
    private static void Bob(SceneObject target, float y, float height)
    {
        var bob = target.AddComponent<TweenPosition>();
        (bob.From, bob.To, bob.Duration, bob.Style, bob.Method) = (new Vector3(0, y, 0), new Vector3(0, y + height, 0), 0.7f, TweenStyle.PingPong, TweenMethod.EaseInOut);
    }

    /// <summary>
    /// Sets style, colour and distance together, so the outlined labels of header, planets and
    /// banners match.
    /// </summary>
    private static void Outlined(UILabel label)
    {
        label.EffectStyle = LabelEffect.ZuStyle;
        label.EffectColor = Outline;
        label.EffectDistance = new Vector2(2, 2);
    }
}
