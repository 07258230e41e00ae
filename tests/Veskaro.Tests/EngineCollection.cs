namespace Veskaro.Tests;

/// <summary>The engine's state is process-wide, so every test that boots a host runs in this one serial collection.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
