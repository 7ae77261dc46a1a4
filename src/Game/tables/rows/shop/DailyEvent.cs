using DefineStruct;

namespace Table;

/// <summary>One day of the looping daily reward.</summary>
public class DailyEvent
{
    public int DailyEventId;
    public string DayText = string.Empty;
    public string DescText = string.Empty;
    public string IconSpriteName = string.Empty;
    public GameAsset Reward = new();
}
