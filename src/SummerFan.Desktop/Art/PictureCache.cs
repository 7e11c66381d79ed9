using System.Buffers.Binary;
using System.IO.Hashing;
using System.Runtime.InteropServices;
using Raylib_cs;
using SummerFan.Engine;

namespace SummerFan.Desktop.Art;

/// <summary>
/// Painted pictures kept on disk, so a start can draw its first frame without painting. A file is
/// named by a hash of the picture's description and the size it is painted at, in a folder for this
/// build of the painter (folders of other builds are let go). A file that cannot be read, or whose
/// pixels do not match their checksum, is painted again and written anew.
/// </summary>
public sealed unsafe class PictureCache : IDisposable
{
    // A file: "SFPX", the width, the height and the pixels' checksum, then the pixels (RGBA, premultiplied).
    private const uint Magic = 0x58504653;
    private const int HeaderBytes = 20;

    private readonly string? folder;
    private readonly ILogSink log;
    private Task writing = Task.CompletedTask;
    private bool folderMade;
    private bool failed;

    /// <param name="root">The cache folder; null keeps nothing.</param>
    public PictureCache(string? root, ILogSink log)
    {
        this.log = log;
        if (root != null) folder = Path.Combine(root, "pictures", Edition());
    }

    /// <summary>How many pictures were read instead of painted.</summary>
    public int Reused { get; private set; }

    /// <summary>The picture painted at that scale into a texture of that size, or null when none is kept.</summary>
    public Texture2D? Load(VectorPicture picture, float scale, int width, int height)
    {
        if (folder == null) return null;
        var file = FileOf(picture, scale, width, height);
        var length = HeaderBytes + (long)width * height * 4;
        // Read outside the managed heap: a large picture would otherwise grow it for good.
        var bytes = (byte*)NativeMemory.Alloc((nuint)length);
        try
        {
            var data = new Span<byte>(bytes, (int)length);
            if (!Read(file, data)) return null;
            if (!Intact(data, width, height))
            {
                log.Write($"Pictures : the kept picture {file} is damaged; painting it again", false);
                return null;
            }
            var id = Rlgl.LoadTexture(bytes + HeaderBytes, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            if (id == 0) return null;
            Reused++;
            return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        finally
        {
            NativeMemory.Free(bytes);
        }
    }

    /// <summary>Fills the span with the file, which must be exactly that long; false when it is not there or not whole.</summary>
    private static bool Read(string file, Span<byte> into)
    {
        try
        {
            if (!File.Exists(file)) return false;
            using var handle = File.OpenHandle(file);
            if (RandomAccess.GetLength(handle) != into.Length) return false;
            var done = 0;
            while (done < into.Length)
            {
                var n = RandomAccess.Read(handle, into[done..], done);
                if (n <= 0) return false;
                done += n;
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Keeps the painted texture's pixels; the file is written on another thread, from the pixels as
    /// read back, outside the managed heap (a large picture would otherwise grow it for good).
    /// </summary>
    public void Store(VectorPicture picture, float scale, Texture2D texture)
    {
        if (folder == null || failed) return;
        var file = FileOf(picture, scale, texture.Width, texture.Height);
        var image = Raylib.LoadImageFromTexture(texture);
        if (image.Data == null) return;
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            Raylib.UnloadImage(image);
            return;
        }
        var pixels = (nint)image.Data;
        var count = texture.Width * texture.Height * 4;
        var header = new byte[HeaderBytes];
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), texture.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), texture.Height);
        BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(12), Checksum(new ReadOnlySpan<byte>(image.Data, count)));
        writing = writing.ContinueWith(_ => Write(file, header, pixels, count), TaskScheduler.Default);
    }

    /// <summary>Waits for the files still being written.</summary>
    public void Dispose() => writing.Wait();

    private static bool Intact(ReadOnlySpan<byte> bytes, int width, int height) =>
        BinaryPrimitives.ReadUInt32LittleEndian(bytes) == Magic
        && BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]) == width
        && BinaryPrimitives.ReadInt32LittleEndian(bytes[8..]) == height
        && BinaryPrimitives.ReadUInt64LittleEndian(bytes[12..]) == Checksum(bytes[HeaderBytes..]);

    /// <summary>Writes the header and the pixels, then lets go of the pixels.</summary>
    private void Write(string file, byte[] header, nint pixels, int count)
    {
        var temporary = $"{file}.{Environment.ProcessId}.tmp";
        try
        {
            if (failed) return;
            if (!folderMade) MakeFolder();
            using (var handle = File.OpenHandle(temporary, FileMode.Create, FileAccess.Write))
            {
                RandomAccess.Write(handle, header, 0);
                RandomAccess.Write(handle, new ReadOnlySpan<byte>((void*)pixels, count), HeaderBytes);
            }
            // Renamed into place whole, so a reader never sees half a file.
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed = true;
            log.Write($"Pictures : painted pictures cannot be kept in {folder} ({e.Message}); they are painted at every start", false);
            Forget(temporary);
        }
        finally
        {
            Raylib.MemFree((void*)pixels);
        }
    }

    private static void Forget(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind: a later write of that picture replaces it.
        }
    }

    private void MakeFolder()
    {
        Directory.CreateDirectory(folder!);
        folderMade = true;
        foreach (var other in Directory.EnumerateDirectories(Path.GetDirectoryName(folder)!))
        {
            if (other == folder) continue;
            try
            {
                Directory.Delete(other, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Another build may be using it right now; it goes at a later start.
            }
        }
    }

    private string FileOf(VectorPicture picture, float scale, int width, int height)
    {
        var numbers = new List<float> { picture.Width, picture.Height, scale, width, height, picture.Shapes.Count };
        foreach (var shape in picture.Shapes) Describe(numbers, shape);
        return Path.Combine(folder!, Name(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(numbers))) + ".px");
    }

    /// <summary>Every number that decides how the shape is painted, after a tag for its kind.</summary>
    private static void Describe(List<float> numbers, Shape shape)
    {
        var c = shape.Color;
        numbers.AddRange([c.R, c.G, c.B, c.A]);
        switch (shape)
        {
            case CircleShape s: numbers.AddRange([1, s.Center.X, s.Center.Y, s.Radius]); break;
            case EllipseShape s: numbers.AddRange([2, s.Center.X, s.Center.Y, s.Radii.X, s.Radii.Y]); break;
            case RingShape s: numbers.AddRange([3, s.Center.X, s.Center.Y, s.InnerRadius, s.OuterRadius, s.StartDegrees, s.EndDegrees]); break;
            case SectorShape s: numbers.AddRange([4, s.Center.X, s.Center.Y, s.Radius, s.StartDegrees, s.EndDegrees]); break;
            case RectShape s: numbers.AddRange([5, s.TopLeft.X, s.TopLeft.Y, s.Size.X, s.Size.Y, s.CornerRadius]); break;
            case LineShape s: numbers.AddRange([6, s.From.X, s.From.Y, s.To.X, s.To.Y, s.Thickness]); break;
            case PolygonShape s:
                numbers.AddRange([7, s.Points.Length]);
                foreach (var point in s.Points) numbers.AddRange([point.X, point.Y]);
                break;
            default: numbers.Add(0); break;
        }
    }

    /// <summary>A 128-bit name for the bytes.</summary>
    private static string Name(ReadOnlySpan<byte> bytes) => Convert.ToHexString(XxHash128.Hash(bytes));

    /// <summary>A fast 64-bit checksum, to tell a damaged file from a good one.</summary>
    private static ulong Checksum(ReadOnlySpan<byte> bytes) => XxHash3.HashToUInt64(bytes);

    /// <summary>This build of the painter and of raylib: pictures painted by another may differ.</summary>
    private static string Edition()
    {
        Span<Guid> builds = [typeof(PictureCache).Assembly.ManifestModule.ModuleVersionId, typeof(Raylib).Assembly.ManifestModule.ModuleVersionId];
        return Name(MemoryMarshal.AsBytes(builds))[..16];
    }
}
