using System.Text.Json;

namespace NuvisCharm.SceneLoading;

/// <summary>What a build pipeline leaves behind about the build. The fields are named as in its JSON.</summary>
public sealed class BuildRuntimeConfig
{
    public string platform = "";
    public string appVersion = "";
    public string packageName = "";
    public string wechatCdnRoot = "";
    public string douyinCdnRoot = "";
    public string buildNumber = "";
    public string generatedAt = "";
}

public static class BuildRuntimeConfigLoader
{
    public const string ResourceName = "BuildRuntimeConfig";

    public static BuildRuntimeConfig? Load() => Parse(Assets.FindText($"settings/{ResourceName}.json"));

    public static BuildRuntimeConfig? Parse(string? text)
    {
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
