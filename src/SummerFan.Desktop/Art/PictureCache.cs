using System.Buffers.Binary;
using System.IO.Hashing;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Raylib_cs;
using SummerFan.Desktop.Services;
using SummerFan.Engine;

namespace SummerFan.Desktop.Art;

/// <summary>
/// Painted pictures kept on disk, so a start can draw its first frame without painting. A file is
/// named by a hash of the picture's description and the size it is painted at, in a folder for this
/// build of the painter (folders of other builds are let go). A file that cannot be read, or whose
/// pixels do not match their checksum, is painted again and written anew. The files the first frame
/// asked for are listed, and the next start reads and checks them on other threads while the window
/// opens, so that its first frame only has to upload them.
/// </summary>
public sealed unsafe class PictureCache : IDisposable
{
    // A file: "SFPX", the width, the height and the pixels' checksum, then the pixels (RGBA, premultiplied).
    private const uint Magic = 0x58504653;
    private const int HeaderBytes = 20;
    private const string FirstFrameList = "first-frame.txt";
    private const int BandBytes = 64 << 10;

    private readonly string? folder;
    private readonly ILogSink log;
    // The files read ahead, by path: their bytes, or null when they were not whole.
    private readonly Dictionary<string, Task<nint>> readAhead = new();
    private readonly string[] listed = [];
    // The files asked for until the first frame's pictures are all made; null after.
    private List<string>? asked;
    private int usedAhead;
    private Task writing = Task.CompletedTask;
    private bool folderMade;
    private bool failed;

    /// <param name="root">The cache folder; null keeps nothing.</param>
    public PictureCache(string? root, ILogSink log)
    {
        this.log = log;
        if (root == null) return;
        folder = Path.Combine(root, "pictures", Edition());
        asked = new();
        listed = ReadList(Path.Combine(folder, FirstFrameList));
        foreach (var name in listed)
        {
            var file = Path.Combine(folder, name);
            if (!readAhead.ContainsKey(file)) readAhead[file] = Task.Run(() => (nint)ReadWhole(file, out _));
        }
    }

    /// <summary>How many pictures were read instead of painted.</summary>
    public int Reused { get; private set; }

    /// <summary>The picture painted at that scale into a texture of that size, or null when none is kept.</summary>
    public Texture2D? Load(VectorPicture picture, float scale, int width, int height)
    {
        if (folder == null) return null;
        var file = FileOf(picture, scale, width, height);
        asked?.Add(Path.GetFileName(file));
        var bytes = TakeReadAhead(file);
        var damaged = false;
        var id = bytes != null ? Upload(bytes, width, height, out damaged) : Stream(file, width, height, out damaged);
        if (damaged) log.Write($"Pictures : the kept picture {file} is damaged; painting it again", false);
        if (id == 0) return null;
        Reused++;
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>A texture of a file read ahead, which it then frees; 0 when it is of another size.</summary>
    private static uint Upload(byte* bytes, int width, int height, out bool damaged)
    {
        try
        {
            // A whole file of another size under this name would take a clash of 128-bit hashes.
            damaged = Int(bytes, 4) != width || Int(bytes, 8) != height;
            return damaged ? 0 : Rlgl.LoadTexture(bytes + HeaderBytes, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        finally
        {
            NativeMemory.Free(bytes);
        }
    }

    /// <summary>
    /// A texture filled from the file a band of rows at a time, so no copy of the whole picture is
    /// held beside it; 0 when the file is not there or not whole, and also, with
    /// <paramref name="damaged"/> set, when it is not this picture or its pixels do not match their checksum.
    /// </summary>
    private static uint Stream(string file, int width, int height, out bool damaged)
    {
        damaged = false;
        try
        {
            if (!File.Exists(file)) return 0;
            using var handle = File.OpenHandle(file);
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (!FileReads.ReadAll(handle, header, 0)) return 0;
            var (w, h) = (Int(header, 4), Int(header, 8));
            if (!Whole(RandomAccess.GetLength(handle), w, h)) return 0;
            damaged = BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic || w != width || h != height;
            if (damaged) return 0;
            var id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            if (id == 0) return 0;
            damaged = !Fill(handle, id, width, height, BinaryPrimitives.ReadUInt64LittleEndian(header[12..]));
            if (!damaged) return id;
            Rlgl.UnloadTexture(id);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    /// <summary>Uploads the file's pixels band by band; false when they end early or do not match the checksum.</summary>
    private static bool Fill(SafeFileHandle handle, uint id, int width, int height, ulong checksum)
    {
        var rowBytes = 4 * width;
        var rows = Math.Clamp(BandBytes / rowBytes, 1, height);
        var band = (byte*)NativeMemory.Alloc((nuint)(rows * rowBytes));
        try
        {
            var hash = new XxHash3();
            for (var y = 0; y < height; y += rows)
            {
                var count = Math.Min(rows, height - y);
                var pixels = new Span<byte>(band, count * rowBytes);
                if (!FileReads.ReadAll(handle, pixels, HeaderBytes + (long)rowBytes * y)) return false;
                hash.Append(pixels);
                Rlgl.UpdateTexture(id, 0, y, width, count, PixelFormat.UncompressedR8G8B8A8, band);
            }
            return hash.GetCurrentHashAsUInt64() == checksum;
        }
        finally
        {
            NativeMemory.Free(band);
        }
    }

    /// <summary>
    /// The first frame's pictures are all made: what was read ahead for them and not used is let go,
    /// and the list of what they were is kept for the next start, if it changed.
    /// </summary>
    public void FirstFramePainted()
    {
        if (asked is not { } names) return;
        asked = null;
        if (listed.Length > 0) log.Write($"Pictures : {usedAhead} of the {listed.Length} pictures read ahead went into the first frame, which took {names.Count}", false);
        foreach (var reading in readAhead.Values)
            reading.ContinueWith(r => NativeMemory.Free((void*)r.Result), TaskContinuationOptions.OnlyOnRanToCompletion);
        readAhead.Clear();
        if (!failed && !names.SequenceEqual(listed)) KeepList(names);
    }

    // Apart, so that the closure is made only here, not at every frame's call above.
    private void KeepList(List<string> names)
    {
        var list = Path.Combine(folder!, FirstFrameList);
        writing = writing.ContinueWith(_ => Keep(list, temporary => File.WriteAllLines(temporary, names)), TaskScheduler.Default);
    }

    /// <summary>The file's bytes if they were read ahead and found whole; the caller frees them.</summary>
    private byte* TakeReadAhead(string file)
    {
        if (!readAhead.Remove(file, out var reading)) return null;
        var bytes = (byte*)reading.GetAwaiter().GetResult();
        if (bytes != null) usedAhead++;
        return bytes;
    }

    /// <summary>The plain file names of the list; none when there is no list.</summary>
    private static string[] ReadList(string list)
    {
        try
        {
            return File.Exists(list) ? File.ReadAllLines(list).Where(n => n.EndsWith(".px", StringComparison.Ordinal) && Path.GetFileName(n) == n).ToArray() : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>
    /// The whole file, header and pixels, outside the managed heap (a large picture would otherwise
    /// grow it for good), for the caller to free; null when it is not there or not whole, and also,
    /// with <paramref name="damaged"/> set, when it is not a picture or its pixels do not match their checksum.
    /// </summary>
    private static byte* ReadWhole(string file, out bool damaged)
    {
        damaged = false;
        byte* bytes = null;
        try
        {
            if (!File.Exists(file)) return null;
            using var handle = File.OpenHandle(file);
            var length = RandomAccess.GetLength(handle);
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (length < HeaderBytes || length > int.MaxValue || !FileReads.ReadAll(handle, header, 0)) return null;
            var (width, height) = (Int(header, 4), Int(header, 8));
            if (!Whole(length, width, height)) return null;
            bytes = (byte*)NativeMemory.Alloc((nuint)length);
            var data = new Span<byte>(bytes, (int)length);
            header.CopyTo(data);
            if (!FileReads.ReadAll(handle, data[HeaderBytes..], HeaderBytes)) return null;
            damaged = BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic || BinaryPrimitives.ReadUInt64LittleEndian(header[12..]) != Checksum(data[HeaderBytes..]);
            if (damaged) return null;
            var whole = bytes;
            bytes = null;
            return whole;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        finally
        {
            NativeMemory.Free(bytes);
        }
    }

    /// <summary>A file of that length holds the header and every pixel of a picture of that size.</summary>
    private static bool Whole(long length, int width, int height) => width > 0 && height > 0 && length == HeaderBytes + 4L * width * height;

    private static int Int(ReadOnlySpan<byte> header, int at) => BinaryPrimitives.ReadInt32LittleEndian(header[at..]);

    private static int Int(byte* bytes, int at) => Int(new ReadOnlySpan<byte>(bytes, HeaderBytes), at);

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

    /// <summary>Lets go of what was read ahead and waits for the files still being written.</summary>
    public void Dispose()
    {
        foreach (var reading in readAhead.Values) NativeMemory.Free((void*)reading.GetAwaiter().GetResult());
        readAhead.Clear();
        writing.Wait();
    }

    /// <summary>Writes the header and the pixels, then lets go of the pixels.</summary>
    private void Write(string file, byte[] header, nint pixels, int count)
    {
        try
        {
            Keep(file, temporary =>
            {
                using var handle = File.OpenHandle(temporary, FileMode.Create, FileAccess.Write);
                RandomAccess.Write(handle, header, 0);
                RandomAccess.Write(handle, new ReadOnlySpan<byte>((void*)pixels, count), HeaderBytes);
            });
        }
        finally
        {
            Raylib.MemFree((void*)pixels);
        }
    }

    /// <summary>Writes a file of the cache into a temporary one renamed into place whole, so a reader never sees half a file.</summary>
    private void Keep(string file, Action<string> write)
    {
        var temporary = $"{file}.{Environment.ProcessId}.tmp";
        try
        {
            if (failed) return;
            if (!folderMade) MakeFolder();
            write(temporary);
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed = true;
            log.Write($"Pictures : painted pictures cannot be kept in {folder} ({e.Message}); they are painted at every start", false);
            Forget(temporary);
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
