/*
 * Works out the address of the remote bundles from the build record, falling back to the constants
 * where the record or a field is blank. GetCdnPackageRoot joins the resolved root, version and
 * package name; the root's placeholders are filled from the same two getters.
 */
using System.Globalization;

namespace NuvisCharm.SceneLoading;

// Where remote content would be found, as the build record tells it.
public sealed partial class AssetRuntime
{
    public const string PackageName = "DefaultPackage";
    public const string AppVersion = "v0.1.1";
    public const string DefaultCdnRoot = ContentService + "nuvis-charm" + ReleasePath;
    public const string DouyinCdnRoot = ContentService + "nuvis-charm-douyin" + ReleasePath;

    const string ContentService = "https://content.example.invalid/client_api/v1/buckets/";
    /// <summary>
    /// Not an interpolated string: the braces are literal text until ResolveRuntimeCdnRoot replaces
    /// them.
    /// </summary>
    const string ReleasePath = "/release_by_badge/{AppVersion}/content";
    const string BundleFolder = "bundles";
    const int Kilobyte = 1024;

    static readonly PerRun<BuildRuntimeConfig?> RuntimeConfig = new(BuildRuntimeConfigLoader.Load);

    public static BuildRuntimeConfig? GetRuntimeConfig() => RuntimeConfig.Value;

    public static string GetRuntimeAppVersion() => (GetRuntimeConfig()?.appVersion).OrIfBlank(AppVersion).Trim();
    public static string GetRuntimePackageName() => (GetRuntimeConfig()?.packageName).OrIfBlank(PackageName).Trim();

    public static string GetRuntimeCdnRoot() =>
        ResolveRuntimeCdnRoot(GetRuntimeConfig()?.wechatCdnRoot is { Length: > 0 } root ? root : DefaultCdnRoot);

    public static string ResolveRuntimeCdnRoot(string? root) => (root ?? "").Trim()
        .Replace("{Version}", GetRuntimeAppVersion())
        .Replace("{AppVersion}", GetRuntimeAppVersion())
        .Replace("{PackageName}", GetRuntimePackageName());

    /// <summary>
    /// Replacement is case-sensitive and knows three names, so {version} or any other placeholder
    /// is left over and found here.
    /// </summary>
    public static bool HasUnresolvedCdnPlaceholders() => GetRuntimeCdnRoot().AsSpan().ContainsAny('{', '}');

    /// <summary>
    /// Slashes at the joints are trimmed so that none is doubled.
    /// </summary>
    public static string GetCdnPackageRoot() =>
        $"{GetRuntimeCdnRoot().TrimEnd('/')}/{GetRuntimeAppVersion().Trim('/')}/WebGL/{BundleFolder}/{GetRuntimePackageName()}";

    /// <summary>
    /// The largest unit is tested first: 1023 gives "1023 B", 1536 "1.5 KB" and 1048576 "1.0 MB".
    /// </summary>
    public static string FormatBytes(long bytes) => bytes switch
    {
        >= Kilobyte * Kilobyte => string.Create(CultureInfo.InvariantCulture, $"{(double)bytes / Kilobyte / Kilobyte:F1} MB"),
        >= Kilobyte => string.Create(CultureInfo.InvariantCulture, $"{(double)bytes / Kilobyte:F1} KB"),
        _ => $"{bytes} B",
    };
}
