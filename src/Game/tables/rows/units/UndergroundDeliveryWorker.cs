namespace Table;

/// <summary>Stats of an elevator worker row; speeds come from the bonus tables instead.</summary>
public class UndergroundDeliveryWorker
{
    public int UndergroundDeliveryWorkerId;
    public float MovingSpeed = 1f;
    public float LoadingSpeed = 1f;
    public float LoadStorage = 1f;
}
