namespace Table;

/// <summary>An instant-cash item; the game offers none, the table holds one placeholder row.</summary>
public class CommonInstanceCash
{
    public int InstanceCashId;
    public int InstanceCashGrade;
    public int InstanceCashSecond;
    public string InstanceCashText = string.Empty;
    public string InstanceCashDesc = string.Empty;
}
