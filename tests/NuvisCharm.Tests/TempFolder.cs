/*
 * Gives a test a folder on disk: With writes files into it, the indexer makes full paths, and
 * Dispose deletes it with its contents.
 */
namespace NuvisCharm.Tests;

/// <summary>An empty folder that is deleted afterwards.</summary>
sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("NuvisCharm-test-").FullName;

    public string this[string relativePath] => System.IO.Path.Combine(Path, relativePath);

    public TempFolder With(string relativePath, string text)
    {
        // WriteAllText does not make missing folders itself.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(this[relativePath])!);
        File.WriteAllText(this[relativePath], text);
        return this;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
