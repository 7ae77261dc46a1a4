namespace User;

/// <summary>Saved row: an elevator-worker stat row the player owns. Field order is the order of the saved form.</summary>
public class UserUndergroundDeliveryWorker
{
    public int UndergroundDeliveryWorkerId;
    public int Count;
}
