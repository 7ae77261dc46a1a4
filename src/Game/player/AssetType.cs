/*
 * Tells whether a GameAsset is a resource or a boost item; an unset field reads as a resource.
 */
namespace DefineStruct;

public enum AssetType
{
    ADD_RESOURCE = 0,
    ADD_BOOST_ITEM = 1,
}
