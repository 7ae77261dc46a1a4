using System.Numerics;
using TorvaneMine.MineScene;
using TorvaneMine.Services;

namespace TorvaneMine.Popups;

/// <summary>
/// The level-up popup of a delivery center. Its pages lead to the tunnels on one side and to the other
/// center on the other; both open another popup through the scene and close this one. Every release on
/// its body plays the opening sound.
/// </summary>
public abstract class CenterLevelUpPopup<TRecord, TView> : LevelUpPopup<TRecord, TView>
    where TRecord : ManagedUnitData
    where TView : LevelUpPopupBigUpdateView
{
    private TRecord data = null!;
    private Action<int, Vector3>? onClickUpgrade;
    private Action? onCenterPage;
    private Action<TunnelSlot, TunnelSlotData>? onTunnelPage;
    private Func<TunnelSlot?>? getTunnelSlot;

    protected override TRecord Record => data;

    /// <summary>Whether dragging to the left leads to the tunnels (from the elevator) or to them dragging right (from the ground center).</summary>
    protected abstract bool TunnelsAreNext { get; }

    public override void OnNextPage()
    {
        if (TunnelsAreNext)
        {
            TunnelPage();
        }
        else
        {
            CenterPage();
        }
    }

    public override void OnPrevPage()
    {
        if (TunnelsAreNext)
        {
            CenterPage();
        }
        else
        {
            TunnelPage();
        }
    }

    /// <param name="getTunnelSlot">The scene's slot of the tunnel this center pages to.</param>
    protected void Initialize(TRecord record, Action<int, Vector3>? onClickUpgrade, Action? onCenterPage, Action<TunnelSlot, TunnelSlotData>? onTunnelPage,
        Func<TunnelSlot?>? getTunnelSlot)
    {
        data = record;
        this.onClickUpgrade = onClickUpgrade;
        this.onCenterPage = onCenterPage;
        this.onTunnelPage = onTunnelPage;
        this.getTunnelSlot = getTunnelSlot;
        InitializeFrame();
    }

    protected override void LevelUp(int count, Vector3 effectSourcePos) => onClickUpgrade?.Invoke(count, effectSourcePos);

    protected override void Reinitialize() => InitializeFrame();

    protected override void OnBodyReleased() => SfxPlayer.Play(SfxType.Open);

    private void TunnelPage()
    {
        if (getTunnelSlot?.Invoke() is not { } slot || slot.GetData() is not { } record)
        {
            return;
        }
        onTunnelPage?.Invoke(slot, record);
        Close();
    }

    private void CenterPage()
    {
        onCenterPage?.Invoke();
        Close();
    }
}
