using Compound;

namespace TorvaneMine.Popups;

/// <summary>One mine tunnel of the scene's tunnel list, built or not, with what the summary reads of its slot record.</summary>
public sealed record MineSummaryTunnel(MineTunnelData MineTunnelData, MineSummaryUnit Unit);
