using System.Globalization;
using System.Numerics;
using Compound;
using DefineStruct;
using Table;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Sdk;
using TorvaneMine.Popups;
using TorvaneMine.Services;
using TorvaneMine.UI;
using User;

namespace TorvaneMine.Tools.PopupScreen;

/// <summary>
/// The rewarded-ad popups, the idle income popups and the watch-ad boost popup with made-up figures:
///   ad-countdown (frames 90: "29sec"), ad-close (the count run out), ad-simulated (the simulated ad
///   break mid-way, frames 200), ad-simulated-earned (its reward earned, frames 500),
///   idle-income (after the boost intro, frames 150), idle-income-boost (mid-intro, frames 50),
///   idle-income-loading (the ad loading), idle-income-result, watch-boost (30 hours left),
///   watch-boost-off (no boost, the longest area name), watch-boost-loading, watch-boost-result (the banner after
///   an ad, the longest area name).
/// </summary>
internal static class AdPopupModes
{
    public static readonly string[] Modes =
    [
        "ad-countdown", "ad-close", "ad-simulated", "ad-simulated-earned",
        "idle-income", "idle-income-boost", "idle-income-loading", "idle-income-result",
        "watch-boost", "watch-boost-off", "watch-boost-loading", "watch-boost-result",
    ];

    // The screenshot's clock: nothing here reads the real time.
    private static readonly DateTime now = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    public static void Show(Scene scene, PopupTrack track, string mode)
    {
        TableManager.Inst.Initialze();
        // The popups read the ad service as they are made: start it first, show them on the first frame.
        new SceneObject("Showcase", scene).AddComponent<FirstFrame>().Run = () => Open(track, mode);
        if (mode.StartsWith("ad-simulated", StringComparison.Ordinal))
        {
            PlatformSdk.Ads = new SimulatedAdNetwork(new PlatformSettings { AdInitializeSeconds = 0, AdLoadSeconds = 0, AdSeconds = 6 });
        }
    }

    private static void Open(PopupTrack track, string mode)
    {
        var ads = ADMobInstance.Instance;
        switch (mode)
        {
            case "ad-countdown":
                track.Show(ADPopup.Create(AdType.IdleIncome, null));
                break;
            case "ad-close":
                Time.TimeScale = 40;
                track.Show(ADPopup.Create(AdType.Boost, null));
                break;
            case "ad-simulated" or "ad-simulated-earned":
                void OnLoaded(ADMobInstance.LoadState _)
                {
                    ads.OnFinishLoading -= OnLoaded;
                    track.Show(ADPopup.Create(AdType.Boost, null));
                }
                ads.OnFinishLoading += OnLoaded;
                ads.Initialize(() => { });
                break;
            case "idle-income" or "idle-income-boost":
                track.Show(IdleIncomeAdPopup.Create(Away(true), null, null));
                break;
            case "idle-income-loading":
                StartLoading(ads);
                track.Show(IdleIncomeAdPopup.Create(Away(false), null, null));
                break;
            case "idle-income-result":
                track.Show(IdleIncomeAdResultPopup.Create(1, BigInteger.Parse("4680000000", CultureInfo.InvariantCulture), null));
                break;
            case "watch-boost-off":
                track.Show(WatchADBoostPopup.Create(Area(0, 5), now, null));
                break;
            case "watch-boost-loading":
                StartLoading(ads);
                track.Show(WatchADBoostPopup.Create(Area(TableManager.FourHourToSeconds), now, null));
                break;
            case "watch-boost-result":
                var boosted = WatchADBoostPopup.Create(Area(28 * 3600, 5), now, null);
                track.Show(boosted);
                boosted.view!.ShowResult(true);
                break;
            default:
                track.Show(WatchADBoostPopup.Create(Area(30 * 3600), now, null));
                break;
        }
    }

    // The scripted service never answers its load: the offers stay in their loading look.
    private static void StartLoading(ADMobInstance ads)
    {
        ads.Initialize(() => { });
        ((ScriptedAdNetwork)PlatformSdk.Ads).CompleteInitialization();
    }

    private static InitialzeResult Away(bool boosted)
    {
        var plain = BigInteger.Parse("1234000000", CultureInfo.InvariantCulture);
        var result = new InitialzeResult { MineAreaId = 1, ResourceId = 1, SpantSeconds = 3 * 3600 + 25 * 60, IdleIncome = plain };
        result.BoostResult.Add(new InitialzeBoostResult { BoostResult = plain });
        if (boosted)
        {
            result.IdleIncome = plain * 2;
            result.BoostResult.Add(new InitialzeBoostResult { BoostResult = plain * 2 });
        }
        return result;
    }

    // The last area has the longest name.
    private static MineAreaData Area(double boostSecondsLeft, int mineAreaId = 1) =>
        new(TableManager.Inst.GetMineArea(mineAreaId)!) { UserMineArea = new UserMineArea { MineAreaId = mineAreaId, ADBoostFinish = now.AddSeconds(boostSecondsLeft) } };

    private sealed class FirstFrame : Component
    {
        public Action? Run;

        protected override void Update()
        {
            Run?.Invoke();
            Run = null;
        }
    }
}
