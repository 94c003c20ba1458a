namespace Quillmere.Save;

/// <summary>
/// The binary file format: a signature, the record's type name and its JSON text. The name is only ever
/// compared with the type that the reader asks for, so a file cannot choose what is made from it.
/// </summary>
static class BinaryRecord
{
    static ReadOnlySpan<byte> Signature => "QSV1"u8;

    public static byte[] Encode<T>(T record)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(Signature);
        writer.Write(typeof(T).Name);
        writer.Write(Json.Write(record));
        return bytes.ToArray();
    }

    public static T? Decode<T>(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        if (!Signature.SequenceEqual(reader.ReadBytes(Signature.Length)) || reader.ReadString() != typeof(T).Name)
            throw new InvalidDataException($"The file does not hold a {typeof(T).Name}.");
        return Json.Read<T>(reader.ReadString());
    }
}
