using Panko.Platform;

namespace Panko.levels;

/// <summary>The editor's file side. For now it holds what the test button leaves for test play.</summary>
public partial class save_load : Component
{
    /// <summary>The records of the last save or test press; the test level builds from them.</summary>
    public static vars[] vars;
}
