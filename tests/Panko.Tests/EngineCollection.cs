namespace Panko.Tests;

/// <summary>The engine is static: tests that drive it run one at a time.</summary>
[CollectionDefinition("engine", DisableParallelization = true)]
public sealed class EngineCollection { }
