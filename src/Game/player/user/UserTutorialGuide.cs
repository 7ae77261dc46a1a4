namespace User;

/// <summary>Saved row: a completed tutorial step. Field order is the order of the saved form.</summary>
public class UserTutorialGuide
{
    public int UserTutorialGuideId;
    public int TutorialGuideId;
}
