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
