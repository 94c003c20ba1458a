namespace NuvisCharm.SceneLoading;

/// <summary>The two addresses from which a bundle file may be fetched.</summary>
public sealed class AssetRemoteServices(string? defaultHostServer, string? fallbackHostServer)
{
    readonly string main = Normalise(defaultHostServer);
    readonly string fallback = Normalise(fallbackHostServer);

    public string GetRemoteMainURL(string fileName) => $"{main}/{fileName}";
    public string GetRemoteFallbackURL(string fileName) => $"{(fallback == "" ? main : fallback)}/{fileName}";

    static string Normalise(string? address) => (address ?? "").Trim().TrimEnd('/');
}
