namespace Table;

/// <summary>Stats of a ground worker row; speeds and counts come from the bonus tables instead.</summary>
public class GroundDeliveryWorker
{
    public int GroundDeliveryWorkerId;
    public float MovingSpeed = 1f;
    public float LoadingSpeed = 1f;
    public float LoadStorage = 1f;
}
