using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace SummerFan.Desktop.Text;

/// <summary>
/// Every text written into the program's own code (button labels, messages), read from the
/// assemblies' string tables, so their letters can be in the glyph atlas from the start.
/// </summary>
public static class ProgramTexts
{
    public static IEnumerable<string> Of(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
        {
            if (string.IsNullOrEmpty(assembly.Location) || !File.Exists(assembly.Location)) continue;
            using var stream = File.OpenRead(assembly.Location);
            using var pe = new PEReader(stream);
            if (!pe.HasMetadata) continue;
            var metadata = pe.GetMetadataReader();
            for (var h = MetadataTokens.UserStringHandle(1); !h.IsNil && MetadataTokens.GetHeapOffset(h) < metadata.GetHeapSize(HeapIndex.UserString); h = metadata.GetNextHandle(h))
                yield return metadata.GetUserString(h);
        }
    }
}
