using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Services;
using TorvaneMine.Tables;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>
/// The game's one scene: the task runner, the frame-rate controller, the sound player, "UI Root/Camera" with the mine and its HUD,
/// the effects, the guide views, the ambient sound, the loading cover, and the controller bound to them.
/// </summary>
public static class MineAreaSceneTemplate
{
    /// <summary>Above every popup and toast, below the screen fade.</summary>
    public const int LoadingPanelDepth = 9000;
    /// <summary>The coins fly over the HUD to its counters.</summary>
    public const int EffectsPanelDepth = 20;
    /// <summary>The Doder Ozod coins, over popups and the toast.</summary>
    public const int CreditEffectPanelDepth = UiStyle.OverlayPanelDepth + 1;

    /// <summary>Builds the scene into <paramref name="scene"/>; called at start and at every reload.</summary>
    public static MineAreaScene Build(Scene scene, GameAudio audio)
    {
        new SceneObject(nameof(CoroutineTaskManager), scene).AddComponent<CoroutineTaskManager>();
        new SceneObject(nameof(VariableFrameController), scene).AddComponent<VariableFrameController>();
        if (SfxPlayer.Instance == null)
        {
            SfxPlayer.Create(audio.Backend, audio.Effects);
        }
        var uiRoot = new SceneObject("UI Root", scene);
        var camera = uiRoot.AddChild("Camera");
        camera.AddComponent<UICamera>();
        var layout = MineSceneLayout.Build(camera);
        MakeDraggable(layout);
        var loading = BuildLoadingCover(camera);

        var controller = layout.MineScene.AddComponent<MineAreaScene>();
        controller.Bind(layout, loading);
        var ambient = AmbientSoundPlayer.Create(layout.MineScene.AddChild(nameof(AmbientSoundPlayer)), audio.Backend, audio.Ambient);
        BindEffects(controller, layout, ambient);
        BindGuides(controller, layout);
        if (GameBuildConfig.Inst is { Release: false })
        {
            BuildDebugButtons(controller, layout);
        }
        return controller;
    }

    // A drag anywhere on the mine scrolls it, as far as the focus bound reaches: the whole column, sky to
    // deepest tier, takes the touches its rows' buttons leave.
    private static void MakeDraggable(MineSceneLayout layout)
    {
        layout.TunnelScrollView.ContentBounds = layout.FocusTunnelBound;
        const float top = MineSceneLayout.SkyHeight;
        const float bottom = -MineGeometry.TierPitch * (MineSceneLayout.TierCount + 1);
        var touch = layout.Mine.SceneObject.AddComponent<BoxCollider>();
        touch.Size = new(CanvasViewport.CanvasWidth, top - bottom);
        touch.Center = new(0f, (top + bottom) / 2f);
    }

    private static SceneObject BuildLoadingCover(SceneObject camera)
    {
        var cover = camera.AddChild("LoadingObject");
        cover.AddComponent<UIPanel>().Depth = LoadingPanelDepth;
        cover.AddComponent<TitleCard>();
        cover.AddComponent<BoxCollider>().Size = new(CanvasViewport.CanvasWidth, CanvasViewport.CanvasHeight);
        return cover;
    }

    // The opening blast and the delivery amounts move with the mine; the coins fly over the HUD.
    private static void BindEffects(MineAreaScene scene, MineSceneLayout layout, AmbientSoundPlayer ambient)
    {
        var column = layout.TunnelUIGrid.SceneObject.Parent!;
        var open = column.AddChild<TweenerSpray>("TunnelOpenEffectSpray");
        open.origin = TemplateRegistry.Load(SceneEffectTemplates.TunnelOpenPath);
        var amounts = column.AddChild<TweenerSpray>("RaiseMoneyEffectSpray");
        amounts.origin = TemplateRegistry.Load(SceneEffectTemplates.RaiseMoneyPath);
        layout.GDCenterFrame.simulatoionProcessorTransform.RaiseMoneyEffectSpray = amounts;

        var effects = layout.MineScene.AddChild("Effects");
        effects.AddComponent<UIPanel>().Depth = EffectsPanelDepth;
        var money = effects.AddChild<MoneyEffect>("MoneyEffect");
        money.target = layout.View.HUDView.ResourceIcon.Transform;
        var credit = effects.AddChild<MoneyEffect>("CreditEffect");
        // Doder Ozod is also won inside popups (a level-up past a milestone): its coins fly above them.
        credit.SceneObject.AddComponent<UIPanel>().Depth = CreditEffectPanelDepth;
        credit.target = layout.Menu.CreditButton?.Transform.Find("Icon");
        scene.BindEffects(open, money, credit, ambient);
    }

    private static void BindGuides(MineAreaScene scene, MineSceneLayout layout)
    {
        var holder = layout.MineScene.AddChild("Guides");
        var mineAreaGuide = holder.AddComponent<MineAreaGuideProcessorView>();
        var tutorialGuide = holder.AddComponent<TutorialGuideProcessorView>();
        var rows = GuideSceneData.Load();
        GuideSceneData.Fill(mineAreaGuide, rows);
        GuideSceneData.Fill(tutorialGuide, rows);
        scene.BindGuideViews(mineAreaGuide, tutorialGuide);
    }

    // The developer's speed switch, currency cheat and effect test, down the right edge under the top bar.
    private static void BuildDebugButtons(MineAreaScene scene, MineSceneLayout layout)
    {
        var hud = layout.MineScene.Transform.Find("HUD")!.SceneObject;
        var buttons = hud.AddChild("DebugButtons", 318f, HUDTemplate.TopY - 130f);
        (string Name, string Caption, Action Click)[] rows =
        [
            ("Speed", "X1", scene.OnClickDebugSimulationSpeed),
            ("AddResource", "+$", scene.OnClickDebugAddResource),
            ("OpenEffect", "FX", scene.OnClickDebugTunnelOpenEffectTest),
        ];
        for (int i = 0; i < rows.Length; i++)
        {
            var (button, _) = UiKit.Button(buttons, rows[i].Name, "ui_button_yellow", 0f, -66f * i, 72, 56, 1, rows[i].Click);
            var caption = UiKit.RaisedText<ZuLabel>(button.SceneObject, "Caption", rows[i].Caption, 0f, 0f, 24f, 3);
            if (i == 0)
            {
                layout.View.DebugView.SimulationSpeed = caption;
            }
        }
        scene.BindDebugButtons(buttons);
    }
}
