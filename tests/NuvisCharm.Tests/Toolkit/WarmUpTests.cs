/*
 * Steps a game once with IsAndroid off and once with it on, and expects the shader variants to be
 * warm after that single frame only when it is off.
 */
using NuvisCharm.Toolkit;

namespace NuvisCharm.Tests.Toolkit;

public class WarmUpTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_looks_are_warmed_up_everywhere_but_on_Android(bool isAndroid)
    {
        using var game = new HeadlessGame(new Machine { IsAndroid = isAndroid });
        var keeper = Stage.Add(new Node("Keeper")).Add(new ShaderKeeper());

        game.Step();

        Assert.Equal(!isAndroid, keeper.ShaderVariants!.IsWarmedUp);
    }
}
