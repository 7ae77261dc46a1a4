/*
 * Holds the widgets that WatchADBoostPopup redraws, and carries out the two changes of look that
 * take more than setting a value: the watch button's load state and the result banner.
 */
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;
using static TorvaneMine.Services.ADMobInstance;

namespace TorvaneMine.Popups;

/// <summary>The widgets of the watch-ad boost popup, and the look of its watch button for a load state.</summary>
public sealed class WatchADBoostPopupView
{
    public required ZuLabel TargetPlanetDesc;
    public required ZuLabel BoostResultDesc;
    public required ZuLabel AdditionalTimeDesc;
    public required ZuLabel BoostTime;
    public required UIProgressBar CurrentBar;
    public required UIProgressBar NextBar;
    /// <summary>
    /// Redraw sets this list active while the boost runs and BoostDectiveObject active when it does
    /// not.
    /// </summary>
    public List<SceneObject> BoostActiveObject = [];
    public List<SceneObject> BoostDectiveObject = [];
    public required UITweener WatchResult;
    public required Vy2ButtonDirection AdButton;
    public List<SceneObject> LoadAdList = [];
    public List<SceneObject> ReadyAdList = [];

    public void ApplyLoadState(LoadState state) => WatchAdButton.Apply(state, AdButton, LoadAdList, ReadyAdList);

    public void ShowResult(bool shown)
    {
        WatchResult.SceneObject.SetActive(shown);
        if (shown)
        {
            // After an earlier showing the tween rests at its end, so it is rewound first;
            // otherwise a second ad's banner would appear without its pop.
            WatchResult.ResetToBeginning();
            WatchResult.PlayForward();
        }
    }
}
