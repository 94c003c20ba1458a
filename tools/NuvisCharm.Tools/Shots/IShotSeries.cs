namespace NuvisCharm.Tools.Shots;

/// <summary>Plays its way to the screens of one area of the game. <c>shots</c> finds every such class by itself.</summary>
public interface IShotSeries
{
    void Take(Album album);
}
