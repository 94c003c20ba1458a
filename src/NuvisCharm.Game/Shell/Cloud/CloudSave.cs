namespace NuvisCharm.Shell.Cloud;

// Where a build with a cloud save would attach. The offline game places neither component.
public sealed class SaveManager : Component;

public sealed class CloudSaveManager : Component;

public enum ProgressType { Linear, NonLinear }

public enum UpdateFileWay { ByPath, ByStream, ByBytes }

public sealed record CreateOptions(
    string Namespace, string Description, ProgressType ProgressType, Dictionary<string, string> Properties, FileOptions? Cover);

public sealed record FileOptions(UpdateFileWay UpdateFileWay, string? Filepath, Stream? FileStream, byte[]? FileBytes);
