using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;
using static TorvaneMine.MineScene.MineGeometry;

namespace TorvaneMine.MineScene;

/// <summary>
/// The mine scene's object tree and the references its controller binds: a vertical scroll view over the
/// cross-section (sky, ground with the head frame and warehouse, the rock in strata that darken with
/// depth, the shaft, the tunnel rows and barriers), the two unit frames, the miner pool, the bounds the
/// focus uses, and the head-up display above it all.
/// </summary>
/// <remarks>
/// Panels, drawn in this order: the scroll view (sky, ground, rock, shaft) at <see cref="BackdropPanelDepth"/>,
/// each tunnel background's clipping panel at <see cref="TunnelBackPanelDepth"/>, the column (tunnels,
/// barriers, frames, figures) at <see cref="ColumnPanelDepth"/>, the HUD at <see cref="HUDTemplate.PanelDepth"/>.
/// The slot lists' factories place tier k's slots at (0, -220 (k - 1)) under the grids, which stand at tier 1.
/// </remarks>
public sealed class MineSceneLayout
{
    public const int BackdropPanelDepth = 0;
    public const int TunnelBackPanelDepth = 1;
    public const int ColumnPanelDepth = 2;
    /// <summary>The surface's height on the canvas with the view at the top.</summary>
    public const float SurfaceY = -60f;
    /// <summary>
    /// The sky over the surface, up to the canvas's top with the view at the top. The view reaches as far below
    /// the mine as the focus bound's height leaves: with the first screen ending just under the second tunnel,
    /// that is the one tier the bound grows by after the first tunnel's guide.
    /// </summary>
    public const float SkyHeight = CanvasViewport.CanvasHeight / 2f - SurfaceY;
    public const int TierCount = 30;

    private MineSceneLayout(SceneObject mineScene)
    {
        MineScene = mineScene;
    }

    public SceneObject MineScene { get; }

    public MineAreaSceneView View { get; } = new();

    public HUDMenu Menu { get; private set; } = null!;

    public LoopDailyEventView LoopDailyEventView { get; private set; } = null!;

    /// <summary>The scroll view holding the column; its clipping panel is the one tunnels cull against.</summary>
    public UIScrollView TunnelScrollView { get; private set; } = null!;

    /// <summary>The surface; tier k's floor lies 220 k below it.</summary>
    public Transform Mine { get; private set; } = null!;

    public UIGrid TunnelUIGrid { get; private set; } = null!;

    public UIGrid TunnelBGUIGrid { get; private set; } = null!;

    /// <summary>Barrier slots go at (0, -220 x tier) under it.</summary>
    public Transform BarrierRoot { get; private set; } = null!;

    public UDCenterFrame UDCenterFrame { get; private set; } = null!;

    public GDCenterFrame GDCenterFrame { get; private set; } = null!;

    public MineWorkerPool MineWorkerPool { get; private set; } = null!;

    /// <summary>The shaft, whose height follows the number of opened tunnels.</summary>
    public UITexture elevatorRailWidget { get; private set; } = null!;

    /// <summary>The part of the screen between the HUD's bars.</summary>
    public UIWidget IngameBound { get; private set; } = null!;

    /// <summary>Its height limits how far down the view scrolls; it grows from the top of the sky.</summary>
    public UIWidget FocusTunnelBound { get; private set; } = null!;

    /// <summary>The default focus: the top of the mine.</summary>
    public Transform CenterBound { get; private set; } = null!;

    public static MineSceneLayout Build(SceneObject uiRoot)
    {
        var layout = new MineSceneLayout(uiRoot.AddChild("MineScene"));
        layout.BuildColumn();
        var (hud, menu, daily) = HUDTemplate.Build(layout.MineScene);
        (layout.View.HUDView, layout.Menu, layout.LoopDailyEventView) = (hud, menu, daily);
        var play = layout.MineScene.AddChild<UIWidget>("IngameBound", 0f, (HUDTemplate.TopY - 70f + HUDTemplate.MenuY + 60f) / 2f);
        (play.Width, play.Height) = (720, (int)(HUDTemplate.TopY - 70f - (HUDTemplate.MenuY + 60f)));
        layout.IngameBound = play;
        return layout;
    }

    /// <summary>Sets the shaft's height for a number of opened tunnels: one tier's pitch each and the head below ground.</summary>
    public void SetElevatorRail(int tunnelCount)
    {
        elevatorRailWidget.Height = (int)(TierPitch * tunnelCount + 280f);
        elevatorRailWidget.UVRect = new Vector4(0f, 0f, 1f, elevatorRailWidget.Height / TierPitch);
    }

    private void BuildColumn()
    {
        var scroll = MineScene.AddChild("GameScrollView");
        var panel = scroll.AddComponent<UIPanel>();
        panel.Depth = BackdropPanelDepth;
        panel.Clipping = PanelClipping.SoftClip;
        TunnelScrollView = scroll.AddComponent<UIScrollView>();
        var mine = scroll.AddChild("Mine", 0f, SurfaceY);
        Mine = mine.Transform;
        // Centred, it would put the sky's top below the canvas's; the focus bound then holds the view at the top.
        CenterBound = mine.AddChild("CenterBound", 0f, SkyHeight / 2f).Transform;
        var focus = mine.AddChild<UIWidget>("FocusTunnelBound", 0f, SkyHeight);
        (focus.Width, focus.Height, focus.Pivot) = (720, 1292, WidgetPivot.Top);
        FocusTunnelBound = focus;

        BuildBackdrop(mine.AddChild("Backdrop"));
        TunnelBGUIGrid = Grid(mine, "TunnelBGGrid");
        var column = mine.AddChild("Column");
        column.AddComponent<UIPanel>().Depth = ColumnPanelDepth;
        TunnelUIGrid = Grid(column, "TunnelGrid");
        BarrierRoot = column.AddChild("BarrierRoot").Transform;
        UDCenterFrame = UDCenterFrameTemplate.Build(column.AddChild("UDCenterFrame", ShaftX));
        GDCenterFrame = GDCenterFrameTemplate.Build(column.AddChild("GDCenterFrame"));
        MineWorkerPool = column.AddChild<MineWorkerPool>("MineWorkerPool");
        if (UDCenterFrame.Transform.Find(UDCenterFrameTemplate.BinOreName)?.SceneObject.GetComponent<UITexture>() is { } ore)
        {
            ore.SceneObject.AddComponent<MovingTexture>().Speed = new Vector2(0.06f, 0f);
            View.ResrouceConfigView.MovingTextureList.Add(ore);
        }
    }

    // Sky, hills and grass over the surface; below it the rock down the whole column in strata that
    // darken tier by tier, the top ceiling with its tinted rim, and the shaft.
    private void BuildBackdrop(SceneObject backdrop)
    {
        float depthOfColumn = TierPitch * (TierCount + 1);
        var rock = backdrop.AddChild<UITexture>("Rock", 0f, -20f);
        (rock.Width, rock.Height, rock.Depth, rock.Pivot) = (720, (int)depthOfColumn, -30, WidgetPivot.Top);
        rock.UVRect = new Vector4(0f, 0f, 720f / 256f, depthOfColumn / 256f);
        var art = View.ResrouceConfigView = new MineAreaSceneResourceConfigView { BGSprite = rock };
        for (int tier = 1; tier <= TierCount + 1; tier++)
        {
            var band = UiKit.Sprite(backdrop, $"Stratum{tier}", "Mine_Stratum", 0f, -TierPitch * tier + TierPitch / 2f - 20f, 720, (int)TierPitch, -29);
            band.Color = Rgba.Black.WithAlpha(StratumShade(tier));
        }
        art.GroundBGList.Add(UiKit.Sprite(backdrop, "Sky", null, 0f, 0f, 720, (int)SkyHeight + 60, -28, pivot: WidgetPivot.Bottom));
        art.GroundBGList.Add(UiKit.Sprite(backdrop, "Hills", null, 0f, 20f, 720, 160, -27, pivot: WidgetPivot.Bottom));
        art.GroundBGList.Add(UiKit.Sprite(backdrop, "Surface", null, 0f, 8f, 720, 64, -26, pivot: WidgetPivot.Top));
        art.TopTunnelCeilingList.Add(UiKit.Sprite(backdrop, "TopCeiling", null, 0f, -24f, 720, 36, -25));
        art.TopTunnelCeilingRoofList.Add(UiKit.Sprite(backdrop, "TopCeilingRim", "Ceiling_Roof", 0f, -44f, 720, 10, -24));

        var shaft = backdrop.AddChild<UITexture>("ElevatorRail", ShaftX, -20f);
        shaft.MainTexture = "Elevator_Shaft";
        (shaft.Width, shaft.Depth, shaft.Pivot) = (ShaftWidth, -22, WidgetPivot.Top);
        elevatorRailWidget = shaft;
        SetElevatorRail(1);
    }

    /// <summary>How dark the rock's stratum at a tier is: the alpha of its black band.</summary>
    public static byte StratumShade(int tier) => (byte)Math.Min(230, 18 + tier * 7);

    private static UIGrid Grid(SceneObject parent, string name)
    {
        var grid = parent.AddChild<UIGrid>(name, 0f, -TierPitch);
        (grid.Arrangement, grid.CellWidth, grid.CellHeight, grid.Pivot, grid.HideInactive) = (GridArrangement.Vertical, 720f, TierPitch, WidgetPivot.TopLeft, false);
        return grid;
    }
}
