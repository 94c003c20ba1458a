/*
 * Reads the build record from the game's settings, giving null when there is none to use.
 */
using System.Text.Json;

namespace NuvisCharm.SceneLoading;

public static class BuildRuntimeConfigLoader
{
    public const string ResourceName = "BuildRuntimeConfig";

    public static BuildRuntimeConfig? Load() => Parse(Assets.FindText($"settings/{ResourceName}.json"));

    public static BuildRuntimeConfig? Parse(string? text)
    {
        // Malformed JSON costs only a warning: like blank text it yields null, and AssetRuntime
        // then uses its constants.
        try
        {
            return string.IsNullOrWhiteSpace(text) ? null : Json.Read<BuildRuntimeConfig>(text);
        }
        catch (JsonException exception)
        {
            Log.Warning($"Build runtime config is invalid: {exception.Message}");
            return null;
        }
    }
}
