/*
 * Walks the user-string heap in the metadata of an assembly's file, so literals are found without
 * running their code.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace NuvisCharm.Tools.Check;

static class StringLiterals
{
    /// <summary>Every string that is written in an assembly's code.</summary>
    public static IEnumerable<string> Of(Assembly assembly)
    {
        // Opened only once enumeration begins; the reader owns the stream and closes it when
        // enumeration ends.
        using var image = new PEReader(File.OpenRead(assembly.Location));
        var metadata = image.GetMetadataReader();
        for (var handle = metadata.GetNextHandle(default(UserStringHandle)); !handle.IsNil; handle = metadata.GetNextHandle(handle))
            yield return metadata.GetUserString(handle);
    }
}
