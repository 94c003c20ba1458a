using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.Json;

namespace Quillmere.Save;

/// <summary>Reads and writes whole files so that neither a crash nor a failed read loses a save.</summary>
static class SaveFile
{
    static readonly ConcurrentDictionary<string, bool> Unreadable = new();

    /// <summary>A file that cannot be opened, decrypted or parsed is logged and gives a new record.</summary>
    public static T? Read<T>(string path, Func<byte[], T?> decode) where T : class, new()
    {
        try
        {
            var record = decode(File.ReadAllBytes(path));
            Unreadable.TryRemove(path, out _);
            return record;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException
            or InvalidDataException or FormatException or CryptographicException or JsonException)
        {
            Log.Error(exception.Message);
            Unreadable[path] = true;
            return new T();
        }
    }

    /// <summary>Replaces the file in one step. One that could not be read is kept beside it.</summary>
    public static bool TryWrite(string path, byte[] bytes)
    {
        try
        {
            var scratch = path + ".tmp";
            using (var stream = File.Create(scratch))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (Unreadable.ContainsKey(path) && File.Exists(path))
                KeepAside(path);
            File.Move(scratch, path, overwrite: true);
            Unreadable.TryRemove(path, out _);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(exception.Message);
            return false;
        }
    }

    static void KeepAside(string path)
    {
        var aside = $"{path}.unreadable-{Guid.NewGuid():N}";
        File.Move(path, aside);
        Log.Warning($"The file that could not be read is kept as '{aside}'.");
    }
}
