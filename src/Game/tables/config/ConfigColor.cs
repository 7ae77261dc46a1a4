namespace TorvaneMine.Tables;

/// <summary>A colour of the art configurations, as red, green, blue and alpha from 0 to 1.</summary>
public readonly record struct ConfigColor(float R, float G, float B, float A);
