using TorvaneMine.Platform.Engine;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>The inventory's header panels (item boost running, ad boost running, none) and the empty-inventory notice.</summary>
public sealed class BoostInventoryPopupView
{
    public required SceneObject BoostActive { get; init; }

    public required SceneObject ADBoostActive { get; init; }

    public required SceneObject BoostDeactive { get; init; }

    public required ZuLabel BoostTimer { get; init; }

    public required ZuLabel BoostValue { get; init; }

    public required ZuLabel ADBoostTimer { get; init; }

    public required SceneObject NoHaveBoost { get; init; }

    /// <summary>Shows exactly one header panel.</summary>
    public void ShowHeader(SceneObject shown)
    {
        BoostActive.SetActive(shown == BoostActive);
        ADBoostActive.SetActive(shown == ADBoostActive);
        BoostDeactive.SetActive(shown == BoostDeactive);
    }
}
