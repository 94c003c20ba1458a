namespace NuvisCharm.Battle;

static class SmoothGlide
{
    /// <summary>Eased progress up to 1 over some game seconds. Take one value in each frame.</summary>
    public static IEnumerable<float> Over(float duration)
    {
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Time.Delta;
            yield return Maths.SmoothStep(elapsed / duration);
        }
    }
}
