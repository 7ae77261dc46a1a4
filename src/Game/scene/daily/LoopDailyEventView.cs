using TorvaneMine.Platform.Engine;

namespace TorvaneMine.MineScene;

/// <summary>The notice mark on the daily-reward button.</summary>
public class LoopDailyEventView
{
    public required SceneObject Noti;

    /// <summary>Shown exactly while a claim is due and the event has not finished.</summary>
    public void ApplyDailyEventNoti(bool noti, bool finish) => Noti.SetActive(noti && !finish);
}
