namespace TorvaneMine.Platform.Tests.Rendering;

/// <summary>Tests that call raylib's own code (font loading), whose process-wide state (its log buffer among it) is not safe from two threads at once.</summary>
[CollectionDefinition("Raylib")]
public sealed class RaylibCollection;
