namespace NuvisCharm.Engine.Audio;

/// <summary>An Ogg Vorbis file. The host's audio output decodes it.</summary>
public sealed record AudioClip(string Name, string FilePath);
