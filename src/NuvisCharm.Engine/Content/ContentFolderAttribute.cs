namespace NuvisCharm.Engine.Content;

/// <summary>The folder that holds records of this type, one to a YAML file. Other records refer to them by file name.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ContentFolderAttribute(string folder) : Attribute
{
    public string Folder { get; } = folder;
}
