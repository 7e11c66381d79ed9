/*
 * Exercises carrying a save to another computer as one line of text: a tag, the Base64 of a JSON
 * object with a run and a pay record, and a checksum, separated by colons. The tests export
 * through the settings window of one harness, import into a second one from the clipboard or a
 * dropped file, and compare the record files before and after. An import must replace both records
 * once it is confirmed, or leave both alone. Other tests build broken texts from Good and Wrap to
 * check which message each one gets.
 */
using System.Security.Cryptography;
using System.Text;
using SummerFan.Core;
using SummerFan.Data;
using SummerFan.Drills;
using SummerFan.Testing;
using SummerFan.Tests.Economy;
using Xunit;

namespace SummerFan.Tests.Data;

public class SaveTransferTests
{
    private static string RunFile(GameHarness h) => Path.Combine(h.DataDir, "PlayerData_.Json");
    private static string PayFile(GameHarness h) => Path.Combine(h.DataDir, "PayData.Json");

    /// <summary>A run on the first computer, exported from the settings window.</summary>
    private static string ExportAPlayedRun()
    {
        // Disposed on return, before the caller boots the second computer, so that static state
        // such as GameManager.instance belongs to one harness at a time.
        using var a = GameHarness.Boot();
        a.BuyFan(FanName.OneBladeFan);
        (a.Player().gold, a.Player().diamond) = (4321, 77);
        a.Player().endingAlbum = [false, false, true];
        // The coasting blade can lift HP past its ceiling until the next tap: an export must still import.
        a.Player().hp = a.Player().maxhp + 1.6f;
        a.Click("SettingButton");
        a.Click("ExportButton");
        var text = a.Platform.Clipboard.Text;
        Assert.StartsWith(SaveTransferText.Tag + ":", text);
        Assert.StartsWith("저장을 클립보드에 복사했어요.", a.Prompt());
        var file = Assert.Single(Directory.GetFiles(a.DataDir, "save-*.txt"));
        Assert.Equal(text, File.ReadAllText(file));
        return text;
    }

    /// <summary>The second computer, with a run of its own on disk.</summary>
    private static GameHarness AnotherComputer()
    {
        // The focus loss writes both record files, so the import has something to replace. Gold of
        // 55 tells this run from the exported one with 4321.
        var b = GameHarness.Boot();
        b.Player().gold = 55;
        b.LoseFocus();
        return b;
    }

    private static void WaitForTheReload(GameHarness h)
    {
        // The first two frames let the reload begin; without them IsSetUp could still be true from
        // the old scene and the loop would end at once. The limit of 300 frames turns a reload
        // that never finishes into a failed assertion in the caller instead of a hang.
        h.Frame(2);
        for (var i = 0; i < 300 && !GameManager.instance!.IsSetUp; i++) h.Frame();
    }

    [Theory]
    [InlineData("clipboard")]
    [InlineData("dropped file")]
    public void AnExportedSaveCarriesBothRecordsToAnotherComputerOnlyOnOk(string source)
    {
        var text = ExportAPlayedRun();
        using var b = AnotherComputer();
        var before = (File.ReadAllText(RunFile(b)), File.ReadAllText(PayFile(b)));
        // The import button is in the settings window, while a dropped file is taken without
        // opening it.
        if (source == "clipboard") b.Click("SettingButton");
        void Offer()
        {
            if (source == "clipboard")
            {
                // Mail and chat programs wrap long lines and add spaces; that does no harm.
                b.Platform.Clipboard.Text = "  " + text[..40] + "\n" + text[40..] + "\n";
                b.Click("ImportButton");
                return;
            }
            var dropped = Path.Combine(b.DataDir, "carried.txt");
            File.WriteAllText(dropped, text);
            b.Platform.Clipboard.Drop(dropped);
            b.Frame();
        }

        // Offered twice: the first offer is cancelled and must change nothing, the second is
        // accepted.
        Offer();
        // The question describes the save on offer, not this computer's run: two fans are BasicFan
        // and the bought OneBladeFan, and one ending is the single true flag in endingAlbum.
        Assert.Equal(string.Format(SaveTransfer.AskText, "골드 4,321 · 다이아 77\n선풍기 2대 · 엔딩 1개"), b.Prompt());
        b.Click("ChoiceCancel");
        // Gives an import that went ahead in spite of the cancel a few frames to write, so the
        // comparison below would catch it.
        b.Frame(3);
        Assert.Equal(before, (File.ReadAllText(RunFile(b)), File.ReadAllText(PayFile(b))));
        Assert.Equal(55, b.Player().gold);

        Offer();
        b.Click("ChoiceOk");
        WaitForTheReload(b);
        var p = b.Player();
        Assert.Equal((4321, 77, true), (p.gold, p.diamond, p.endingAlbum[2]));
        // The exported hp was 1.6 above maxhp and must arrive without being refused or cut down to
        // the ceiling.
        Assert.True(p.hp > p.maxhp, $"hp {p.hp}");
        Assert.Equal([FanName.BasicFan, FanName.OneBladeFan], p.inventory.Select(f => f.fanName));
        Assert.Equal(1, b.TimeScale);
        // What this computer had is the newest backup of each record.
        Assert.Equal(55, SaveJson.Read<SaveData>(File.ReadAllText(RunFile(b) + ".1"))!.gold);
        // AnotherComputer changes only the gold, so its backup holds the 500 diamonds of a fresh
        // game.
        Assert.Equal(500, SaveJson.Read<SaveData_Pay>(File.ReadAllText(PayFile(b) + ".1"))!.diamond);

        // Another launch shows that the imported values are on disk and not just in the running
        // game.
        using var again = b.Relaunch();
        Assert.Equal((4321, 77), (again.Player().gold, again.Player().diamond));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnAPhoneTheProgressGoesToTheCloudAndAFailedUploadLeavesBothRecordsAsTheyWere(bool signedIn)
    {
        var text = ExportAPlayedRun();
        using var b = GameHarness.Boot(new HarnessOptions { Mobile = true, SignedIn = signedIn });
        b.Player().gold = 55;
        b.LoseFocus();
        b.Frame(2);
        // Read after the focus loss and two frames, so it includes what this phone has uploaded
        // itself. The default covers the case where the cloud has no such record.
        var cloudBefore = b.Platform.Cloud.Records.GetValueOrDefault("PayData");
        b.Platform.Clipboard.Text = text;
        b.Click("SettingButton");
        b.Click("ImportButton");
        b.Click("ChoiceOk");
        WaitForTheReload(b);
        if (signedIn)
        {
            Assert.Equal((4321, 77), (b.Player().gold, b.Player().diamond));
            return;
        }
        // Without a sign-in the progress cannot be uploaded, so the run must not be replaced
        // either; otherwise the phone would hold a run from one computer and progress from
        // another.
        Assert.Equal(SaveTransfer.FailedText, b.Prompt());
        Assert.Equal(55, SaveJson.Read<SaveData>(File.ReadAllText(RunFile(b)))!.gold);
        Assert.Equal(cloudBefore, b.Platform.Cloud.Records.GetValueOrDefault("PayData"));
        // The game goes on with its own run, and saves it again.
        Assert.Equal(55, b.Player().gold);
        b.LoseFocus();
        // A failed import must not leave saving switched off, so the next focus loss has to report
        // 성공 (success).
        Assert.Equal("SaveLoadManager : PlayerDataSave() 성공", b.Log.Last(l => l.Contains("PlayerDataSave")));
    }

    /// <summary>An export of any JSON, with its tag and a checksum that fits.</summary>
    private static string Wrap(string json)
    {
        // The checksum is the first 8 bytes of the SHA-256 of the JSON bytes, written as 16
        // lowercase hex digits. Because it fits, the text gets past the damage check and its
        // content is judged, which gives Unreadable and not Damaged.
        var bytes = Encoding.UTF8.GetBytes(json);
        return $"{SaveTransferText.Tag}:{Convert.ToBase64String(bytes)}:{Convert.ToHexStringLower(SHA256.HashData(bytes)[..8])}";
    }

    /// <summary>
    /// Both records set isSave, since a record without it counts as none and the export would be
    /// refused.
    /// </summary>
    private static string Good => SaveTransferText.Encode(SaveJson.Write(new SaveData { isSave = true, gold = 9 }), SaveJson.Write(new SaveData_Pay { isSave = true }));

    public static TheoryData<string, string> BadTexts()
    {
        var good = Good;
        var flipped = good.ToCharArray();
        // The middle of the text falls in the Base64 part. An A becomes B and anything else
        // becomes A, so the result differs from the good text in exactly one character.
        flipped[good.Length / 2] = flipped[good.Length / 2] == 'A' ? 'B' : 'A';
        // The rows also fix which complaint wins. The tag is judged first: another tag gives
        // NotAnExport or, for a later number, Newer. A missing or wrong checksum gives Damaged.
        // The last two rows are both over MaxLength, but only the one with the right tag is called
        // TooLong.
        return new()
        {
            { "", SaveTransfer.EmptyClipboard },
            { "안녕하세요, 여름이에요", SaveTransferText.NotAnExport },
            { "{\"isSave\":true,\"gold\":9}", SaveTransferText.NotAnExport },
            { good[..(good.Length * 2 / 3)], SaveTransferText.Damaged },
            { good[..good.LastIndexOf(':')], SaveTransferText.Damaged },
            { new string(flipped), SaveTransferText.Damaged },
            { good[..^4] + "0000", SaveTransferText.Damaged },
            { good.Replace(SaveTransferText.Tag, "SUMMERFAN-SAVE-0"), SaveTransferText.NotAnExport },
            { good.Replace(SaveTransferText.Tag, "SUMMERFAN-SAVE-2"), SaveTransferText.Newer },
            { SaveTransferText.Tag + ":!!!notbase64!!!:00", SaveTransferText.Damaged },
            { Wrap("garbage, not json"), SaveTransferText.Unreadable },
            { Wrap("[1,2]"), SaveTransferText.Unreadable },
            { Wrap("{\"run\":{\"isSave\":true}}"), SaveTransferText.Unreadable },
            { Wrap("{\"run\":{},\"pay\":{}}"), SaveTransferText.Unreadable },
            { Wrap("{\"run\":{\"gold\":\"lots\"},\"pay\":{\"isSave\":true}}"), SaveTransferText.Unreadable },
            { SaveTransferText.Tag + ":" + new string('A', SaveTransferText.MaxLength) + ":00", SaveTransferText.TooLong },
            { new string('여', SaveTransferText.MaxLength + 1), SaveTransferText.NotAnExport },
        };
    }

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void ATextThatIsNotAWholeExportIsExplainedAndChangesNothing(string text, string message)
    {
        using var b = AnotherComputer();
        var before = (File.ReadAllText(RunFile(b)), File.ReadAllText(PayFile(b)));
        b.Platform.Clipboard.Text = text;
        b.Click("SettingButton");
        b.Click("ImportButton");
        Assert.Equal(message, b.Prompt());
        // With nothing to accept, the player gets a plain message to confirm and no choice between
        // OK and cancel.
        Assert.False(b.IsActive("ChoiceBox"));
        b.Click("ConfirmOk");
        b.Frame(3);
        Assert.Equal(before, (File.ReadAllText(RunFile(b)), File.ReadAllText(PayFile(b))));
        Assert.Equal(55, b.Player().gold);
    }

    [Theory]
    [InlineData("clipboard")]
    [InlineData("dropped file")]
    public void ALineOfTwoMegabytesIsRefusedAsTooLong(string source)
    {
        // 2 << 20 is 2,097,152 letters. The tag is right, so the length is the reason that has to
        // be given.
        var line = SaveTransferText.Tag + ":" + new string('A', 2 << 20) + ":00";
        using var b = AnotherComputer();
        if (source == "clipboard")
        {
            b.Platform.Clipboard.Text = line;
            b.Click("SettingButton");
            b.Click("ImportButton");
        }
        else
        {
            var dropped = Path.Combine(b.DataDir, "huge.txt");
            File.WriteAllText(dropped, line);
            b.Platform.Clipboard.Drop(dropped);
            b.Frame(2);
        }
        Assert.Equal(SaveTransferText.TooLong, b.Prompt());
        Assert.Equal(55, b.Player().gold);
    }

    [Fact]
    public void NoDamageToAnExportGetsPastTheChecks()
    {
        var good = Good;
        var mangler = new TextMangler(13);
        for (var i = 0; i < 400; i++)
        {
            // Mangle returns bytes that may not be valid UTF-8; GetString puts replacement
            // characters in their place instead of throwing.
            var bad = Encoding.UTF8.GetString(mangler.Mangle(good));
            // Decoding ignores whitespace, so a text that was changed only by added whitespace is
            // still a whole export and is skipped.
            if (bad.Where(c => !char.IsWhiteSpace(c)).SequenceEqual(good)) continue;
            Assert.False(SaveTransferText.TryDecode(bad, out _, out _, out _), bad);
            // A mangled record inside a well-formed export is read like a damaged file: refused, or sound.
            var json = Encoding.UTF8.GetString(mangler.Mangle("{\"run\":" + SaveJson.Write(new SaveData { isSave = true }) + ",\"pay\":{\"isSave\":true}}"));
            // Wrap gives the mangled JSON a fitting checksum, so decoding may succeed. When it
            // does, both records must survive being written and read once more.
            if (SaveTransferText.TryDecode(Wrap(json), out var run, out var pay, out _))
                Assert.True(SaveJson.Read<SaveData>(SaveJson.Write(run)) != null && SaveJson.Read<SaveData_Pay>(SaveJson.Write(pay)) != null);
        }
    }
}
