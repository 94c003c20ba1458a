namespace NuvisCharm.Ads;

/// <summary>The ads of one platform.</summary>
public interface IAdProvider : IAdService
{
    string ProviderName { get; }
}
