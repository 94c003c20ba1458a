/*
 * Saves and loads records either through BinaryRecord or as JSON text, with SaveFile doing the
 * actual reading and writing. The Persistent methods put the data folder before a file name and
 * pick the format; the Path methods take a full path. A password applies to JSON only, and the
 * same password and Salt are needed to read the text back.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quillmere.Save;

/// <summary>Records in files, as binary or as JSON text, which a password may encrypt.</summary>
public static class SerializationHelper
{
    const int KeyIterations = 1000;
    const int KeyLength = 32;
    const int VectorLength = 16;

    /// <summary>Changing it makes every encrypted file unreadable.</summary>
    public static byte[] Salt { get; set; } = [.. "SugarAndSpice"u8];

    /// <summary>
    /// Ends in a slash because callers append the bare file name.
    /// </summary>
    public static string PersistentDataPath => App.Host.DataFolder + "/";

    /// <summary>
    /// The key is ignored unless isJson is set.
    /// </summary>
    public static void SerializePersistent<T>(T record, string fileName, bool isJson = false, string secureKey = "")
    {
        if (isJson)
            JsonSerializeToPath(record, PersistentDataPath + fileName, secureKey);
        else
            BinarySerializeToPath(record, PersistentDataPath + fileName);
    }

    public static T? DeserializePersistent<T>(string fileName, bool isJson = false, string secureKey = "", bool useLogs = false)
        where T : class, new() =>
        isJson
            ? JsonDeserializeFromPath<T>(PersistentDataPath + fileName, secureKey, useLogs)
            : BinaryDeserializeFromPath<T>(PersistentDataPath + fileName, useLogs);

    /// <summary>
    /// A failed write is logged by SaveFile, and its false result is not passed on.
    /// </summary>
    public static void BinarySerializeToPath<T>(T record, string path) => SaveFile.TryWrite(path, BinaryRecord.Encode(record));

    public static T? BinaryDeserializeFromPath<T>(string path, bool useLogs = false) where T : class, new()
    {
        if (File.Exists(path))
            return SaveFile.Read(path, BinaryRecord.Decode<T>);
        if (useLogs)
            Log.Warning($"File '{path}' does not exist.");
        return new T();
    }

    public static void JsonSerializeToPath<T>(T record, string path, string secureKey = "")
    {
        var text = Json.Write(record);
        SaveFile.TryWrite(path, Encoding.UTF8.GetBytes(string.IsNullOrEmpty(secureKey) ? text : Encrypt(text, secureKey)));
    }

    public static T? JsonDeserializeFromPath<T>(string path, string secureKey = "", bool useLogs = false) where T : class, new()
    {
        // Decoding keeps a byte order mark as a first character, which neither the JSON nor the
        // Base64 reader accepts. Parse runs inside SaveFile.Read, so bad Base64 or a wrong
        // password that fails to decrypt is logged there and gives a new record.
        if (File.Exists(path))
            return SaveFile.Read(path, bytes => Parse(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF')));
        if (useLogs)
            Log.Error($"File at path : \"{path}\" does not exist.");
        return new T();

        T? Parse(string text) => Json.Read<T>(string.IsNullOrEmpty(secureKey) ? text : Decrypt(text, secureKey));
    }

    public static bool IsFileLocked(string fileName)
    {
        if (!File.Exists(PersistentDataPath + fileName))
            return false;
        try
        {
            // Asking for sole access fails while another handle is open. The handle is closed at
            // once, so the answer holds only for this moment.
            File.Open(PersistentDataPath + fileName, FileMode.Open, FileAccess.Read, FileShare.None).Dispose();
            return false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>
    /// An error from the deletion itself, such as a file still in use, reaches the caller.
    /// </summary>
    public static void DeletePersistent(string fileName)
    {
        if (File.Exists(PersistentDataPath + fileName))
            File.Delete(PersistentDataPath + fileName);
    }

    public static string Encrypt(string clearText, string password)
    {
        using var cipher = CipherFor(password);
        // The text is encrypted as UTF-16 bytes, so Decrypt must use Encoding.Unicode too.
        return Convert.ToBase64String(cipher.EncryptCbc(Encoding.Unicode.GetBytes(clearText), cipher.IV));
    }

    public static string Decrypt(string cipherText, string password)
    {
        using var cipher = CipherFor(password);

        // Text that has travelled in a web address has spaces for its plus signs.
        return Encoding.Unicode.GetString(cipher.DecryptCbc(Convert.FromBase64String(cipherText.Replace(' ', '+')), cipher.IV));
    }

    /// <summary>
    /// One derivation gives 32 + 16 = 48 bytes: the first 32 are the key and the last 16 the
    /// vector. The vector is not stored with the text, so Decrypt has to derive the same one. The
    /// caller disposes the cipher.
    /// </summary>
    static Aes CipherFor(string password)
    {
        var derived = Rfc2898DeriveBytes.Pbkdf2(password, Salt, KeyIterations, HashAlgorithmName.SHA1, KeyLength + VectorLength);
        var cipher = Aes.Create();
        cipher.Key = derived[..KeyLength];
        cipher.IV = derived[KeyLength..];
        return cipher;
    }
}
