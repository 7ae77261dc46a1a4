/*
 * Keeps a label equal to the elevator's storage by comparing the two after each frame's updates;
 * until Show has supplied the harness and label, it does nothing.
 */
using System.Numerics;
using DefineStruct;
using TorvaneMine.Game.Tests.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Tools.SimulationScreen;

/// <summary>Writes the elevator's storage over its pile when it changes, as its frame does.</summary>
internal sealed class UDStorageLabel : Component
{
    private SimulationHarness? sim;
    private UILabel? label;
    /// <summary>
    /// Starts at a value that no storage amount has, so even an empty storage is written on the
    /// first pass.
    /// </summary>
    private BigInteger shown = BigInteger.MinusOne;

    public void Show(SimulationHarness sim, UILabel label)
    {
        this.sim = sim;
        this.label = label;
    }

    protected override void LateUpdate()
    {
        if (sim != null && label != null && sim.ElevatorRow.Storage != shown)
        {
            shown = sim.ElevatorRow.Storage;
            label.Text = shown.ToUIString();
        }
    }
}
