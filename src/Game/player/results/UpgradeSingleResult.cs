namespace DefineStruct;

/// <summary>An operation's outcome: the one record it made or changed, and its change report.</summary>
public class UpgradeSingleResult<T> where T : class
{
    public T? Result;
    public ApplyGameAssetResult ApplyGameAssetResult = new();

    public void Merge(ApplyGameAssetResult report) => ApplyGameAssetResult.Merge(report);
}
