using System.Buffers.Binary;
using SummerFan.Desktop.Native;
using Xunit;

namespace SummerFan.Tests.Desktop;

public class StartupReadAheadTests
{
    [Fact]
    public void TheTouchedPagesOfMappedFilesBecomeFileRangesAndOtherMappingsAreLeftOut()
    {
        const string maps = """
            00010000-00016000 r--p 00002000 fe:00 123 /lib/a b.so
            00020000-00022000 r-xp 00040000 fe:00 123 /lib/a b.so
            00030000-00031000 rw-p 00000000 00:00 0 
            00040000-00041000 rw-s 00000000 00:05 9 /dev/dri/card0
            00050000-00051000 r--p 00000000 fe:00 7 /tmp/gone (deleted)
            00060000-00062000 r--p 00000000 fe:00 8 /lib/c.so
            00070000-00071000 r--p 00003000 fe:00 8 /lib/c.so
            """;
        // Present: a.so's first mapping at its pages 0, 1 and 5, its second whole; every page of the others but c.so's first mapping.
        var pagemap = new byte[0x72 * 8];
        foreach (var page in new[] { 0x10, 0x11, 0x15, 0x20, 0x21, 0x30, 0x40, 0x50, 0x70 })
            BinaryPrimitives.WriteUInt64LittleEndian(pagemap.AsSpan(page * 8), (1UL << 63) | 0x1234);
        var ranges = TouchedPages.Read(new StringReader(maps), new MemoryStream(pagemap));
        Assert.Equal(
            [
                // File pages 2, 3 and 7 are near enough to read as one; 64 and 65 are far.
                new FileRange("/lib/a b.so", 2 * 4096, 6 * 4096),
                new FileRange("/lib/a b.so", 64 * 4096, 2 * 4096),
                new FileRange("/lib/c.so", 3 * 4096, 4096),
            ],
            ranges);
    }

    [Fact]
    public void AListReadsBackAsWrittenAndPassesOverLinesThatAreNoRange()
    {
        FileRange[] written = [new("/usr/lib/x.so", 0, 8192), new("/a folder/with spaces.dll", 1 << 20, 4096)];
        string[] nonsense =
        [
            "", "junk", "1 2", "-4096 4096 /x.so", "4096 -1 /x.so", "4096 0 /x.so", "4096 4096 relative/x.so",
            "0x10 4096 /x.so", $"0 {ReadAheadList.MostBytes + 1} /x.so", "99999999999999999999 4096 /x.so",
        ];
        var lines = ReadAheadList.Format(written).ToList();
        lines.InsertRange(1, nonsense);
        Assert.Equal(written, ReadAheadList.Parse(lines));
        // A list past its bounds is cut short rather than read to the end.
        var endless = Enumerable.Repeat("0 4096 /x.so", ReadAheadList.MostRanges + 10);
        Assert.Equal(ReadAheadList.MostRanges, ReadAheadList.Parse(endless).Count);
    }

    [Fact]
    public async Task AStartRecordsWhatItTouchedAndANextStartReadsItAheadPastAPipeOrAMissingFile()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        await StartupReadAhead.Record(folder.Path).WaitAsync(TimeSpan.FromSeconds(30));
        var list = File.ReadAllLines(folder.File(StartupReadAhead.ListName));
        var runtime = Path.Combine(Path.GetDirectoryName(typeof(object).Assembly.Location)!, "System.Private.CoreLib.dll");
        Assert.Contains(ReadAheadList.Parse(list), r => r.Path == runtime && r.Length > 0);

        // A tampered list: opening a named pipe for reading would wait for a writer for ever, and a
        // NUL in a path makes the file calls throw, which on that thread would end the game.
        var pipe = folder.File("pipe");
        Assert.Equal("", SpawnedOutput.Of("mkfifo", pipe));
        string[] tampered = [$"0 4096 {pipe}", $"0 4096 {folder.File("missing")}", $"0 4096 {folder.Path}", "0 4096 /x\0y.so"];
        File.WriteAllLines(folder.File(StartupReadAhead.ListName), [.. tampered, .. list]);
        var reading = StartupReadAhead.Start(folder.Path)!;
        Assert.True(reading.Join(TimeSpan.FromSeconds(30)));
    }
}
