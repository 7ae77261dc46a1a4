using System.Numerics;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Popups;
using TorvaneMine.Tables;
using TorvaneMine.UI;

namespace TorvaneMine.Tools.PopupScreen;

/// <summary>
/// The guide overlay and the scene's effects over the mine backdrop. "guide": two overlays, one on a tunnel's
/// storage box and one on a menu button; "guide-popup": one on the reward popup's button. "effects": at frame 16 a coin burst flies from a tunnel to the
/// currency counter and an amount rises over the warehouse, at frame 42 a tunnel blasts open; shoot at frame 60.
/// </summary>
internal static class GuideShowcase
{
    public static readonly string[] Modes = ["guide", "guide-popup", "effects"];

    public static void Build(Scene scene, string mode, SceneObject uiRoot)
    {
        if (mode == "guide")
        {
            Attach(uiRoot, "World/ShaftBox-01", "Tap the elevator\nto haul the ore up", GuidePlacement.Below);
            Attach(uiRoot, "HUD/ui_button_blue", "Hire a manager", GuidePlacement.Above);
            return;
        }
        if (mode == "guide-popup")
        {
            new PopupTrack().Show(CongratulationPopup.Create(null));
            Attach(uiRoot, "CongratulationPopup/Panel/ClaimButton", "Claim your reward", GuidePlacement.Below);
            return;
        }
        var effects = uiRoot.AddChild("Effects");
        effects.AddComponent<UIPanel>().Depth = 20;
        effects.AddComponent<EffectsDriver>().UiRoot = uiRoot;
    }

    private static void Attach(SceneObject uiRoot, string path, string hint, GuidePlacement side) => new MineAreaGuideAttachInfo
    {
        QueryPath = $"{uiRoot.Name}/{path}",
        Prefab = TemplateRegistry.Load(GuideOverlay.TemplatePath),
        Hint = hint,
        Placement = side,
    }.Attach();

    private sealed class EffectsDriver : Component
    {
        public SceneObject UiRoot = null!;
        private MoneyEffect coins = null!;
        private TweenerSpray amounts = null!;
        private TweenerSpray openings = null!;

        protected override void Start()
        {
            coins = SceneObject.AddChild<MoneyEffect>("Coins");
            coins.target = UiRoot.Transform.Find("HUD/Currency_GemCash");
            coins.Initialize(new CurrencyResourceConfig { IconSpriteName = "Currency_GemCash" });
            amounts = SceneObject.AddChild<TweenerSpray>("Amounts");
            amounts.origin = TemplateRegistry.Load(SceneEffectTemplates.RaiseMoneyPath);
            openings = SceneObject.AddChild<TweenerSpray>("Openings");
            openings.origin = TemplateRegistry.Load(SceneEffectTemplates.TunnelOpenPath);
        }

        protected override void Update()
        {
            if (Time.FrameCount == 16)
            {
                coins.Spray(new Vector3(120, -140, 0));
                amounts.Spray(new Vector3(190, 300, 0), copy => copy.GetComponentInChildren<UILabel>()!.Text = "+1.25K");
            }
            else if (Time.FrameCount == 42)
            {
                openings.Spray(new Vector3(60, -580, 0), SceneEffectTemplates.PlayOpenEffect);
            }
        }
    }
}
