/*
 * Holds a view drop that does nothing and an away result left at its defaults.
 */
using DefineStruct;
namespace TorvaneMine.Player;
public partial class UserManager
{
    private void DropViews() { }
    public InitialzeResult CreateInitResult(DateTime now) => new();
}
