using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Quillmere;

public static class NameHash
{
    /// <summary>Unlike <see cref="string.GetHashCode()"/> it is the same in every run, so it can be stored.</summary>
    public static int Of(string name) => BinaryPrimitives.ReadInt32LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(name)));
}
