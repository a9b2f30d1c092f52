using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Text;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// The Inter typeface the game carries for a machine without DejaVu Sans. Its font files come inside a font
/// package's assembly, which the executable embeds whole; they are read out of it as data (nothing of it is loaded
/// or run): the assembly's one resource holds an index of the files it packs, then the files themselves.
/// </summary>
static class CarriedTypeface
{
    public const string Name = "Inter";
    public const string RegularFile = "/Assets/Inter-Regular.ttf";
    public const string BoldFile = "/Assets/Inter-Bold.ttf";

    const string EmbeddedName = "CarriedTypeface.dll";
    const string PackedResource = "!AvaloniaResources";

    static readonly Lazy<IReadOnlyDictionary<string, byte[]>> Files = new(Unpack);

    /// <summary>The font file packed under <paramref name="name"/>, or null when the carried assembly doesn't hold it.</summary>
    public static byte[]? Font(string name) => Files.Value.GetValueOrDefault(name);

    static IReadOnlyDictionary<string, byte[]> Unpack()
    {
        using var embedded = typeof(CarriedTypeface).Assembly.GetManifestResourceStream(EmbeddedName);
        if (embedded == null) return new Dictionary<string, byte[]>();
        using var pe = new PEReader(embedded);
        return PackedResourceBytes(pe) is { } packed ? ReadPack(packed) : new Dictionary<string, byte[]>();
    }

    /// <summary>The bytes of the assembly's packed resource, which sits in its resource section behind a length.</summary>
    static byte[]? PackedResourceBytes(PEReader pe)
    {
        var metadata = pe.GetMetadataReader();
        var section = pe.PEHeaders.CorHeader?.ResourcesDirectory;
        if (section is not { Size: > 0 } directory) return null;
        foreach (var handle in metadata.ManifestResources)
        {
            var resource = metadata.GetManifestResource(handle);
            if (!resource.Implementation.IsNil || metadata.GetString(resource.Name) != PackedResource) continue;
            var reader = pe.GetSectionData(directory.RelativeVirtualAddress).GetReader();
            if (resource.Offset + sizeof(int) > reader.Length) return null;
            reader.Offset = (int)resource.Offset;
            int length = reader.ReadInt32();
            return length >= 0 && length <= reader.RemainingBytes ? reader.ReadBytes(length) : null;
        }
        return null;
    }

    /// <summary>
    /// The pack: the index's length, the index (a version, a count, then each file's name, offset and size), and
    /// the files' bytes, whose offsets count from the index's end. A pack that doesn't hold together gives no files.
    /// </summary>
    static IReadOnlyDictionary<string, byte[]> ReadPack(byte[] packed)
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        try
        {
            using var reader = new BinaryReader(new MemoryStream(packed), Encoding.UTF8);
            int indexLength = reader.ReadInt32();
            long dataStart = sizeof(int) + (long)indexLength;
            reader.ReadInt32(); // the index's version: every version so far lays entries out alike
            int count = reader.ReadInt32();
            var entries = new List<(string Name, int Offset, int Size)>();
            for (int i = 0; i < count && reader.BaseStream.Position < dataStart; i++)
                entries.Add((reader.ReadString(), reader.ReadInt32(), reader.ReadInt32()));
            foreach (var (name, offset, size) in entries)
            {
                if (offset < 0 || size < 0 || dataStart + offset + size > packed.Length) return new Dictionary<string, byte[]>();
                files[name] = packed.AsSpan((int)(dataStart + offset), size).ToArray();
            }
        }
        catch (EndOfStreamException)
        {
            return new Dictionary<string, byte[]>();
        }
        return files;
    }
}
