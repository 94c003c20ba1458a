/*
 * Carries a layout between the placer and its preference string; encoding lets failures through,
 * whereas decoding turns malformed text into a false result and a logged warning.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace NuvisCharm.Furniture;

/// <summary>A layout is stored as the Base64 of its JSON in UTF-8.</summary>
public static class FurnitureLayoutCodec
{
    /// <summary>
    /// Throws on bytes that are not UTF-8 instead of putting in replacement characters, so damaged
    /// text ends in the catch below.
    /// </summary>
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Encode(FurnitureLayoutData layout) => Convert.ToBase64String(StrictUtf8.GetBytes(Json.Write(layout)));

    public static bool TryDecodeLayout(string? storedData, [NotNullWhen(true)] out FurnitureLayoutData? layout)
    {
        layout = null;
        if (string.IsNullOrEmpty(storedData))
            return false;
        try
        {
            layout = Json.Read<FurnitureLayoutData>(StrictUtf8.GetString(Convert.FromBase64String(storedData)));
        }
        catch (Exception failure) when (failure is FormatException or DecoderFallbackException or JsonException)
        {
            Log.Warning($"Failed to parse furniture layout: {failure.Message}");
        }
        // JSON that is just null parses without an exception, so the result is judged here.
        return layout?.FurnitureList is not null;
    }
}
