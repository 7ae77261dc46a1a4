/*
 * Checks the small widgets that change how labels, buttons, tabs and animated sprites look: a
 * colour palette, a three-look button, a tab bar and a frame player. The private builders at the
 * end assemble each one in code, keeping buttons and the bar inactive until their fields are
 * filled. The tests then call the component directly or step the host by frames, since the bar
 * picks its default tab and the player sets its sprite during a frame. RecordingTab and TabTarget
 * log the callbacks and notifications that the bar sends.
 */
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.ui;

public sealed class LabelButtonTabTests : IDisposable
{
    private static readonly Rgba Gold = Rgba.FromHex("FFD200");
    private static readonly Rgba Brown = Rgba.FromHex("5A3D27");
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Outline and Outline8 both take the entry's Outline8 colour. ZuStyle takes it only on a
    /// ZuLabel; a plain UILabel with that style keeps its effect colour, as does a label with no
    /// effect.
    /// </summary>
    [Theory]
    [InlineData(false, LabelEffect.Shadow, "Shadow")]
    [InlineData(false, LabelEffect.Outline, "Outline8")]
    [InlineData(false, LabelEffect.Outline8, "Outline8")]
    [InlineData(false, LabelEffect.ZuStyle, "kept")]
    [InlineData(false, LabelEffect.None, "kept")]
    [InlineData(true, LabelEffect.ZuStyle, "Outline8")]
    [InlineData(true, LabelEffect.Shadow, "Shadow")]
    public void A_colour_set_paints_the_label_and_the_effect_colour_its_style_asks_for(bool gameLabel, LabelEffect effect, string effectFrom)
    {
        var palette = Palette();
        UILabel label = gameLabel ? new SceneObject("l").AddComponent<ZuLabel>() : new SceneObject("l").AddComponent<UILabel>();
        label.EffectStyle = effect;
        // White matches neither effect colour of the senior entry, so a row marked kept can tell
        // an untouched colour from a painted one.
        label.EffectColor = Rgba.White;

        Assert.True(palette.ApplyColorSet(label, "senior"));

        // The senior entry sets no GradientTop, and the label must show white there.
        Assert.Equal((Gold, Rgba.White, Brown), (label.Color, label.GradientTop, label.GradientBottom));
        var expected = effectFrom switch { "Shadow" => new Rgba(1, 2, 3), "Outline8" => new Rgba(4, 5, 6), _ => Rgba.White };
        Assert.Equal(expected, label.EffectColor);
    }

    [Fact]
    public void A_name_the_palette_lacks_changes_nothing()
    {
        var label = new SceneObject("l").AddComponent<ZuLabel>();
        label.Color = Brown;
        // Names match by exact case: the palette holds senior, so Senior is not found, the call
        // returns false and the label keeps its brown.
        Assert.False(Palette().ApplyColorSet(label, "Senior"));
        Assert.Equal(Brown, label.Color);
    }

    [Fact]
    public void A_disabled_button_look_ignores_press_and_release()
    {
        var (direction, normal, pressed, disabled) = Button("b");
        direction.SetEnabled(false);
        direction.OnPressTrigger();
        direction.OnReleaseTrigger();
        // Both pointer events have run by now, and neither the pressed nor the normal look may
        // have replaced the disabled one.
        Assert.Equal((false, false, true), (normal.ActiveSelf, pressed.ActiveSelf, disabled.ActiveSelf));

        direction.SetEnabled(true);
        direction.OnPressTrigger();
        Assert.Equal((false, true, false), (normal.ActiveSelf, pressed.ActiveSelf, disabled.ActiveSelf));
        direction.OnReleaseTrigger();
        Assert.Equal((true, false), (normal.ActiveSelf, pressed.ActiveSelf));
    }

    [Fact]
    public void The_bar_selects_its_default_tab_once_and_reselecting_runs_both_callbacks_and_notifies_again()
    {
        var (bar, tabs, target) = TabBar();
        // The default tab is selected during this first frame, not when the bar is activated by
        // the builder.
        host.Frames(1);
        Assert.Equal("tab1", bar.SelectedTab!.Name);
        Assert.Equal(["tab1"], target.Selected);
        Assert.True(tabs[1].View!.ActiveSelf);
        Assert.False(tabs[0].View!.ActiveSelf);

        // Drops what the first selection logged, so the list below holds only the calls made by
        // reselecting.
        tabs[1].Calls.Clear();
        bar.SetSelectTab(1);
        // The outgoing tab is disabled before the incoming one is enabled. When both are the same
        // tab it gets both calls, in that order, and the target is told again.
        Assert.Equal(["disabled", "enabled"], tabs[1].Calls);
        Assert.Equal(["tab1", "tab1"], target.Selected);

        bar.SetSelectTab(0);
        Assert.Equal("tab0", bar.SelectedTab.Name);
        // The selected tab's button is the one switched to its disabled state; the other tab's
        // button is enabled.
        Assert.False(tabs[0].GetComponent<Vy2ButtonDirection>()!.enabledFlag);
        Assert.True(tabs[1].GetComponent<Vy2ButtonDirection>()!.enabledFlag);
    }

    [Fact]
    public void An_unknown_default_index_keeps_the_default_and_an_unknown_name_keeps_the_selection()
    {
        var (bar, tabs, _) = TabBar();
        // No tab has index 7, so the default stays 1. The call comes before the first frame
        // because that is when the default is applied.
        bar.SetDefaultTab(7);
        host.Frames(1);
        Assert.Equal("tab1", bar.SelectedTab!.Name);
        Assert.Equal(1, bar.GetDefaultTab());

        bar.OnTabClicked("nothing");
        Assert.Equal("tab1", bar.SelectedTab.Name);
        // After an unknown name SelectedTab still gives tab1 although its view is hidden along
        // with the other, so SelectedTab alone does not tell whether a view is showing.
        Assert.All(tabs, t => Assert.False(t.View!.ActiveSelf));
    }

    [Fact]
    public void The_frame_player_sets_names_only_for_frames_in_the_list()
    {
        var o = new SceneObject("anim");
        var sprite = o.AddComponent<UISprite>();
        sprite.SpriteName = "start";
        var anim = o.AddComponent<ZuSpriteAnimation>();
        anim.mSpriteNameList = ["a", "b"];
        // One past the end of a two-name list: valid frames are 0 and 1, and any sprite name
        // already set must survive.
        anim.mFrame = 2;
        host.Frames(1);
        Assert.Equal("start", sprite.SpriteName);
        anim.mFrame = 1;
        host.Frames(1);
        Assert.Equal("b", sprite.SpriteName);
    }

    private static Vy2LabelColorSet Palette()
    {
        var palette = new SceneObject("palette").AddComponent<Vy2LabelColorSet>();
        // Senior comes second, so a lookup that stopped at the first entry would fail, and its two
        // effect colours differ so a test can tell which was used.
        palette.colorPalette =
        [
            new() { Name = "junior" },
            new() { Name = "senior", ColorTint = Gold, GradientBottom = Brown, Shadow = new Rgba(1, 2, 3), Outline8 = new Rgba(4, 5, 6) },
        ];
        return palette;
    }

    private static (Vy2ButtonDirection Direction, SceneObject Normal, SceneObject Pressed, SceneObject Disabled) Button(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(name);
        if (parent != null)
        {
            o.Transform.SetParent(parent.Transform);
        }
        SceneObject Look(string look)
        {
            var child = new SceneObject(look);
            child.Transform.SetParent(o.Transform);
            return child;
        }
        var normal = Look("normal");
        var pressed = Look("pressed");
        pressed.SetActive(false);
        var disabled = Look("disabled");
        // Kept inactive while the component is added and given its looks, so it is not activated
        // with empty fields. Under an inactive parent, as in TabBar, the object becomes active in
        // the scene only when the parent does.
        o.SetActive(false);
        var direction = o.AddComponent<Vy2ButtonDirection>();
        direction.enabledGo = normal;
        direction.pressedGo = pressed;
        direction.disabledGo = disabled;
        o.SetActive(true);
        return (direction, normal, pressed, disabled);
    }

    private static (UITabList Bar, List<RecordingTab> Tabs, TabTarget Target) TabBar()
    {
        var root = new SceneObject("bar");
        root.SetActive(false);
        var target = new SceneObject("target").AddComponent<TabTarget>();
        var tabs = new List<RecordingTab>();
        for (var i = 0; i < 2; i++)
        {
            var (direction, _, _, _) = Button($"tab{i}", root);
            // The tab sits on the same object as its button, which is how the tests reach the
            // button's enabledFlag from a tab.
            var tab = direction.SceneObject.AddComponent<RecordingTab>();
            tab.TabIndex = i;
            tab.IsDefault = i == 1;
            tab.View = new SceneObject($"view{i}");
            tabs.Add(tab);
        }
        var bar = root.AddComponent<UITabList>();
        bar.TargetObject = target.SceneObject;
        // Must equal the action name TabTarget registers, or the selections would not reach its
        // list.
        bar.TargetCallFunction = "OnTab";
        root.SetActive(true);
        return (bar, tabs, target);
    }

    private sealed class RecordingTab : UITab
    {
        public List<string> Calls { get; } = [];

        public override void OnEnabledCallback() => Calls.Add("enabled");

        public override void OnDisabledDisabledCallback() => Calls.Add("disabled");
    }

    private sealed class TabTarget : Component
    {
        /// <summary>
        /// Registered in the constructor, so the action exists before the bar can send its first
        /// selection. A null name is logged as an empty string.
        /// </summary>
        public TabTarget() => RegisterAction("OnTab", name => Selected.Add(name ?? ""));

        public List<string> Selected { get; } = [];
    }
}
