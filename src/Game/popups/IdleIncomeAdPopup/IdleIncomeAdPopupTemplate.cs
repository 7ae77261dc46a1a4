/*
 * Builds the idle income popup's scene objects and hands them to IdleIncomeAdPopup. Build lays out
 * the frame, gathers the animated pieces under Body, makes two clips through Intro, then attaches
 * the popup and fills its view, clips and button handlers. The clips address Art, Collect and
 * BoostRow by name, so a renamed object needs its tracks renamed too. The title, time away and
 * bonus start as empty text and are written later through the view.
 */
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Services;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>
/// The idle income popup: how long the player was away, the area's coin over a turning glow, the amount,
/// the boost bonus that flies into it, and the collect and watch-ad buttons. Two intro clips: the amount pops
/// in; with a boost the bonus appears below it and then joins the total.
/// </summary>
internal static class IdleIncomeAdPopupTemplate
{
    public const string NormalIntroName = "IdleIncomeAdPopup_NormalIntro";
    public const string BoostIntroName = "IdleIncomeAdPopup_BoostIntro";

    private const int Width = 600;
    private const int Height = 700;
    private const float ArtY = 76;
    private const float CollectY = -76;
    private const float BoostY = -142;
    /// <summary>
    /// Last key of the amount's pop. The art settles at 0.42 and the fade ends at 0.4, so a finish
    /// event at this time follows the whole normal intro.
    /// </summary>
    private const float PopEnd = 0.46f;
    /// <summary>
    /// When the bonus has reached the amount's height and faded out. The amount's swell is keyed
    /// relative to it and shifts along when this changes.
    /// </summary>
    private const float BoostJoin = 1.6f;

    [PrefabPath(IdleIncomeAdPopup.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var frame = PopupFrame.Build(root, Width, Height, "");
        frame.AddText("Away", "Earned while you were away", 0, 256);
        var span = frame.AddAmount("SpanTime", "ui_timer", "", 0, 206, UiStyle.BodyFontSize);

        var body = frame.AddGroup("Body");
        var art = frame.AddGroup("Art", body);
        // The height is set on the group while glow and coin sit at 0 inside it, so the Art scale
        // track grows both about their common centre.
        art.Transform.LocalPosition = new(0, ArtY, 0);
        var glow = RewardArt.AddGlow(frame, 0, 300, art);
        var coin = frame.AddSprite("Coin", "AD_IdleCoins", 0, 0, 190, 190, UiStyle.BodyDepth + 1, art);
        // The bob scales the coin itself and the intro scales its parent Art, so the two
        // animations multiply instead of overwriting each other.
        var bob = coin.SceneObject.AddComponent<TweenScale>();
        (bob.From, bob.To, bob.Duration, bob.Style) = (new(1, 1, 1), new(1.06f, 1.06f, 1), 0.8f, TweenStyle.PingPong);
        // Glow and coin start inactive and go into IdleTweenList; they stay hidden until activated
        // through it.
        glow.SceneObject.SetActive(false);
        coin.SceneObject.SetActive(false);

        var collect = RewardArt.AddAmount(frame, "Collect", CollectY, body);

        var boost = frame.AddAmount("BoostRow", "ui_icon_boost", "", 0, BoostY, UiStyle.CaptionFontSize, body);
        boost.Amount!.Color = Rgba.FromHex(0x2E8B22);
        // Unseen until the boost intro brings it in.
        boost.SceneObject.AddComponent<UIWidget>().Alpha = 0;

        var collectButton = frame.AddButton("CollectButton", PopupButtonStyle.Secondary, "Collect", -140, frame.BottomRowY, 260);
        var (adButton, loading, ready) = WatchAdButton.Add(frame, "AdButton", "Collect x2", 140, frame.BottomRowY, 260);

        var player = body.AddComponent<AnimationPlayer>();
        // The first key matches the end of the fade's hold at alpha 0, so the growth starts just
        // as the amount becomes visible.
        Keyframe[] pop = [K(0.12f, 0.7f), K(0.34f, 1.12f), K(PopEnd, 1)];
        var normal = Intro(NormalIntroName, PopEnd, pop);
        // The bonus shows below the amount, then flies into it as the amount becomes the total.
        var boosted = Intro(BoostIntroName, BoostJoin, [.. pop, K(BoostJoin - 0.05f, 1), K(BoostJoin + 0.1f, 1.22f), K(BoostJoin + 0.28f, 1)])
            .AddTrack(new AnimationTrack("BoostRow", AnimatedProperty.Alpha, K(0, 0), K(0.5f, 0), K(0.75f, 1), K(1.35f, 1), K(BoostJoin, 0)))
            .AddTrack(new AnimationTrack("BoostRow", AnimatedProperty.Scale, K(0.5f, 0.6f), K(0.72f, 1.1f), K(0.85f, 1)))
            .AddTrack(new AnimationTrack("BoostRow", AnimatedProperty.PositionY, K(1.35f, BoostY), K(BoostJoin, CollectY)));
        // The boosted clip reports its finish at 1.6, but the amount still swells to 1.22 at 1.7
        // and returns to 1 at 1.88, so a finish handler runs before the last keys.
        player.AddClip(normal).AddClip(boosted);
        var finished = body.AddComponent<AnimationFinished>();

        var popup = frame.Attach<IdleIncomeAdPopup>();
        popup.view = new IdleIncomeAdPopupView
        {
            Title = frame.Title,
            CollectLabel = collect,
            SpanTimeRow = span,
            BoostIncomeRow = boost,
            IdleTweenList = [glow.SceneObject, coin.SceneObject],
            BoostTweenList = [boost.SceneObject],
            AdButton = adButton.Look,
            LoadAdList = [loading],
            ReadyAdList = [ready],
        };
        (popup.introAnimation, popup.animationFinished) = (player, finished);
        (popup.normalIntro, popup.boostIntro) = (normal, boosted);
        collectButton.OnClick = () =>
        {
            SfxPlayer.Play(SfxType.Coin);
            popup.OnClickCollect();
        };
        adButton.OnClick = () =>
        {
            // Loading mutes the confirm sound but not the call below, so OnClickAdShow also has to
            // deal with a click during loading.
            if (!ADMobInstance.Instance.IsLoading())
            {
                SfxPlayer.Play(SfxType.Confirm);
            }
            popup.OnClickAdShow();
        };
    }

    // The art and the amount pop in; the clip reports its start and, at finishAt, its end.
    private static AnimationClip Intro(string name, float finishAt, Keyframe[] collectScale)
    {
        var clip = new AnimationClip(name)
            .AddTrack(new AnimationTrack("Art", AnimatedProperty.Scale, K(0, 0.6f), K(0.28f, 1.1f), K(0.42f, 1)))
            .AddTrack(new AnimationTrack("Collect", AnimatedProperty.Alpha, K(0, 0), K(0.12f, 0), K(0.4f, 1)))
            .AddTrack(new AnimationTrack("Collect", AnimatedProperty.Scale, collectScale));
        clip.AddEvent(new AnimationEvent(0, nameof(AnimationFinished.AnimationStart)));
        clip.AddEvent(new AnimationEvent(finishAt, nameof(AnimationFinished.AnimationFinish)));
        return clip;
    }

    private static Keyframe K(float time, float value) => new(time, value);
}
