namespace DefineStruct;

/// <summary>An operation's outcome: the two records it made or changed, and its change report.</summary>
public class UpgradeDoubleResult<T1, T2> where T1 : class where T2 : class
{
    public T1? Result1;
    public T2? Result2;
    public ApplyGameAssetResult ApplyGameAssetResult = new();

    public void Merge(ApplyGameAssetResult report) => ApplyGameAssetResult.Merge(report);
}
