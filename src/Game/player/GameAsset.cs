using System.Numerics;

namespace DefineStruct;

/// <summary>A reward or a cost: a resource amount or a boost item count.</summary>
public class GameAsset
{
    public AssetType AssetType;
    public int Key;
    public BigInteger Value;

    public int IntValue => (int)Value;
}
