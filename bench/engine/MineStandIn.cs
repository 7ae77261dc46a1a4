/*
 * Builds a scene of fixed layout whose size grows with the number of tunnels, to give the engine's
 * frame something to do. Open hands Build to the host as its scene builder; Build puts the HUD and
 * the mine under one root, and Button, Sprite and Label make their objects through Child. Three
 * small components supply the movement: Walker in Update, Idler in a routine and AmountFollower in
 * LateUpdate. They work only on transforms within their own tunnel.
 */
using System.Collections;
using System.Numerics;
using TorvaneMine.Art;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Bench.Engine;

/// <summary>
/// A headless stand-in of the mine scene, with no game logic: a HUD panel and a clipped, scrolling mine
/// panel of tunnels, each with its wall, box, labels, an upgrade button, a manager idling in a routine and
/// six miners walking in their updates. Thirty tunnels make about 440 objects.
/// </summary>
internal static class MineStandIn
{
    private const int MinersPerTunnel = 6;

    public static HeadlessHost Open(int tunnels) => new(scene => Build(scene, tunnels), sprites: GameSprites.Catalog);

    /// <summary>
    /// Build makes 14 objects for each tunnel and 24 besides, so 30 tunnels come to 444 and 120 to
    /// 1704.
    /// </summary>
    public static int ObjectCount(Scene scene) => scene.AllObjects().Count();

    private static void Build(Scene scene, int tunnels)
    {
        var root = new SceneObject("UI Root", scene);
        root.AddComponent<UICamera>();
        BuildHud(Child(root, "HUD"));
        var mine = Child(root, "Mine");
        var panel = mine.AddComponent<UIPanel>();
        panel.Clipping = PanelClipping.SoftClip;
        panel.BaseClipRegion = new Vector4(0, -60, 720, 1000);
        mine.AddComponent<UIScrollView>();
        var content = Child(mine, "Content");
        for (var k = 1; k <= tunnels; k++)
        {
            // Tunnels stand 220 apart with walls 200 high, which leaves a gap of 20: the first is
            // at y -20, the second at -240, the thirtieth at -6400.
            BuildTunnel(Child(content, $"Tunnel{k}", 0, 200 - 220 * k), k);
        }
    }

    private static void BuildHud(SceneObject hud)
    {
        hud.AddComponent<UIPanel>().Depth = 10;
        var bar = Sprite(hud, "TopBar", "ui_panel_dark", 0, 590, 720, 100);
        bar.Type = SpriteType.Sliced;
        Sprite(hud, "CurrencyIcon", "Currency_GemCash", -320, 600, 56, 56).Depth = 1;
        Label(hud, "Amount", "1.52M", -200, 610, 36).Depth = 1;
        Label(hud, "Name", "Gem Cash", -200, 570, 24).Depth = 1;
        Label(hud, "Income", "12.4K/s", 60, 600, 32).Depth = 1;
        Sprite(hud, "CreditIcon", "Item_Hypercash", 220, 600, 48, 48).Depth = 1;
        Label(hud, "Credit", "250", 300, 600, 32).Depth = 1;
        for (var i = 0; i < 3; i++)
        {
            Sprite(hud, $"Boost{i}", "BoostIcon_2x", -300 + i * 70, 520, 56, 56).Depth = 1;
        }
        string[] menu = ["ui_icon_worldmap", "ui_icon_shop", "ui_icon_manager", "ui_icon_boost", "ui_icon_options"];
        for (var i = 0; i < menu.Length; i++)
        {
            // Five buttons 144 apart run from -288 to 288, centred on 0. The start is fixed for
            // five, so a sixth entry needs another one to stay centred.
            var button = Button(hud, $"Menu{i}", -288 + i * 144, -580, 120, 96, "ui_button_blue");
            // Button gives its own sprite depth 2, so what lies on it needs more: 3 here, 4 for a
            // tunnel's Upgrade text.
            Sprite(button, "Icon", menu[i], 0, 0, 64, 64).Depth = 3;
        }
    }

    private static void BuildTunnel(SceneObject tunnel, int level)
    {
        Sprite(tunnel, "Wall", "ShaftBack_Lv1", 60, 0, 600, 200);
        // AmountFollower looks up Box and Amount by name, so renaming either here must be matched
        // there.
        Sprite(tunnel, "Box", "ShaftBox-01", -210, -40, 130, 104).Depth = 1;
        Label(tunnel, "Level", $"Lv {level}", -300, 70, 28).Depth = 2;
        Label(tunnel, "Amount", "1.5K", -210, 30, 26).Depth = 2;
        var button = Button(tunnel, "Upgrade", 250, 60, 160, 64, "ui_button_green");
        Label(button, "Text", "Upgrade", 0, 0, 26).Depth = 4;
        var manager = Sprite(tunnel, "Manager", "Figure_Manager_junior", -120, -20, 96, 128);
        manager.Depth = 3;
        manager.SceneObject.AddComponent<Idler>();
        for (var i = 0; i < MinersPerTunnel; i++)
        {
            var miner = Sprite(tunnel, $"Miner{i}", "Figure_MinerWalk", -60 + i * 60, -30, 96, 128);
            miner.Depth = 3;
            // The phases run from 0 to 3.5 radians, which spreads the miners along one path.
            // Walker's first update replaces the x given above; only y -30 lasts.
            miner.SceneObject.AddComponent<Walker>().Phase = i * 0.7f;
        }
        tunnel.AddComponent<AmountFollower>();
    }

    private static SceneObject Button(SceneObject parent, string name, float x, float y, int width, int height, string sprite)
    {
        var look = Sprite(parent, name, sprite, x, y, width, height);
        look.Type = SpriteType.Sliced;
        look.Depth = 2;
        look.SceneObject.AddComponent<BoxCollider>().Size = new Vector2(width, height);
        look.SceneObject.AddComponent<UIButton>();
        return look.SceneObject;
    }

    private static UISprite Sprite(SceneObject parent, string name, string sprite, float x, float y, int width, int height)
    {
        var widget = Child(parent, name, x, y).AddComponent<UISprite>();
        widget.SpriteName = sprite;
        (widget.Width, widget.Height) = (width, height);
        return widget;
    }

    private static UILabel Label(SceneObject parent, string name, string text, float x, float y, float size)
    {
        var label = Child(parent, name, x, y).AddComponent<UILabel>();
        label.Text = text;
        label.FontSize = size;
        label.EffectStyle = LabelEffect.Outline;
        label.EffectColor = Rgba.FromHex("2B1D16");
        label.Overflow = LabelOverflow.ResizeFreely;
        return label;
    }

    private static SceneObject Child(SceneObject parent, string name, float x = 0, float y = 0)
    {
        var child = new SceneObject(name, parent.Scene);
        child.Transform.SetParent(parent.Transform);
        // Set after the parent, so that x and y stand as offsets from it.
        child.Transform.LocalPosition = new Vector3(x, y, 0);
        return child;
    }

    /// <summary>Walks to and fro along the tunnel, as a miner does between the box and the face.</summary>
    private sealed class Walker : Component
    {
        private float time;

        public float Phase { get; set; }

        protected override void Update()
        {
            time += Time.DeltaTime;
            // The sine is brought into 0 to 1, so x swings from -60 to 180 and back in about 6.3
            // seconds. At time 0, phase 0 gives 60.
            Transform.SetLocalX(-60 + 240 * (0.5f + 0.5f * MathF.Sin(time + Phase)));
        }
    }

    /// <summary>Bobs once a frame from a routine, as the manager's idle pose does.</summary>
    private sealed class Idler : Component
    {
        protected override void Start() => StartCoroutine(Bob());

        private IEnumerator Bob()
        {
            // Read once, before the loop: read anew each frame, it would add each offset to the
            // last. From y -20 the manager moves between -23 and -17, a full bob taking about 1.6
            // seconds.
            var baseY = Transform.LocalPosition.Y;
            while (true)
            {
                Transform.SetLocalY(baseY + 3 * MathF.Sin((float)Time.TimeSinceStart * 4));
                yield return null;
            }
        }
    }

    /// <summary>Keeps the amount label over the box after everything has moved.</summary>
    private sealed class AmountFollower : Component
    {
        private Transform? box;
        private Transform? amount;

        protected override void Start()
        {
            box = Transform.Find("Box");
            amount = Transform.Find("Amount");
        }

        /// <summary>
        /// LateUpdate comes after the updates, so a box moved in this frame is followed in the same
        /// frame.
        /// </summary>
        protected override void LateUpdate() => amount!.SetLocalX(box!.LocalPosition.X);
    }
}
