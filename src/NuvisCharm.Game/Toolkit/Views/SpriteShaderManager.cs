namespace NuvisCharm.Toolkit;

/// <summary>Switches a look, such as the hit flash, on one renderer alone.</summary>
public sealed class SpriteShaderManager : Singleton<SpriteShaderManager>
{
    public static SpriteShaderManager Instance => FindOrCreate(static () => new SpriteShaderManager());

    protected override bool IsKept => true;

    public void EnableShaderKey(Renderer renderer, string shaderKeyword) => renderer.OwnMaterial().EnableKeyword(shaderKeyword);
    public void DisableShaderKey(Renderer renderer, string shaderKeyword) => renderer.OwnMaterial().DisableKeyword(shaderKeyword);
}
