namespace Panko.Tests.levels;

/// <summary>
/// Tests that write, flush and parse many files: run apart, after the parallel tests, so that they do not
/// slow the timed ones (a sound build measured in wall time failed one run in three beside them).
/// </summary>
[CollectionDefinition("files", DisableParallelization = true)]
public sealed class LevelFilesCollection { }
