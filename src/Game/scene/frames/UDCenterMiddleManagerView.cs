using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.MineScene;

/// <summary>A delivery center's manager corner, with its level-up arrows beside it.</summary>
public class UDCenterMiddleManagerView(ManagerCorner.Parts corner) : UnitMiddleManagerView(corner)
{
    public required List<UISprite> LevelUpAlarm { get; init; }
}
