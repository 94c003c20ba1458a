namespace NuvisCharm.MiniGame;

/// <summary>Would drive that dialog in a build for the host.</summary>
public sealed class DouyinSidebarRevisitController : Component;
