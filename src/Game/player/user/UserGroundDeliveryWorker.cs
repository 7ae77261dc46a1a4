namespace User;

/// <summary>Saved row: a ground-worker stat row the player owns. Field order is the order of the saved form.</summary>
public class UserGroundDeliveryWorker
{
    public int GroundDeliveryWorkerId;
    public int Count;
}
