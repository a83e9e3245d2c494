/*
 * Gives a test its own directory, created on construction and deleted with its contents on
 * Dispose; the GUID in the name prevents clashes.
 */
namespace Panko.Tests.Platform.Storage;

/// <summary>A fresh folder under /tmp, removed afterwards.</summary>
sealed class TempFolder : IDisposable
{
    public readonly string Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "panko-test-" + Guid.NewGuid().ToString("N"));
    public TempFolder() => Directory.CreateDirectory(Path);
    public string File(string name) => System.IO.Path.Combine(Path, name);
    public void Dispose()
    {
        // A failed delete leaves the folder behind instead of failing the test.
        try { Directory.Delete(Path, true); } catch (IOException) { }
    }
}
