/*
 * Names the popup event a tutorial step also waits for; an unset field means None.
 */
namespace Table;

public enum TutorialGuideCompleteTrigger
{
    None = 0,
    OpenWorldMapPopup = 1,
    OpenMineSummaryPopup = 2,
    CloseCongratulationPopup = 3,
    OpenDailyRewardPopup = 4,
}
