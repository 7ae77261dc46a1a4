namespace TorvaneMine.Platform.Tests.Device;

/// <summary>Tests that change the process's environment variables (PATH), which every thread reads: nothing runs beside them.</summary>
[CollectionDefinition("Process environment", DisableParallelization = true)]
public sealed class ProcessEnvironmentCollection;
