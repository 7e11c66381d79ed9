using System.Diagnostics;
using System.Text.Json;
using SummerFan.Data;

namespace SummerFan.Drills;

/// <summary>
/// The crash test of the desktop program: starts it on one data folder in its hidden saving mode,
/// kills it with SIGKILL at a random moment, checks that every record on disk is whole and holds
/// the state before or after the round that was being written, that every backup (NAME.1 … NAME.3)
/// is whole and older than the file and the backups before it, and starts it again. The program
/// marks each file write on its output, so the drill knows which kills landed inside one.
/// </summary>
public sealed class KillDrill
{
    private const int Rounds = 100_000_000;
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(20);

    private readonly string desktopDll;
    private readonly string dataDir;
    private readonly Random random;
    // What the files held after the last check: the run's sale counter and the diamonds.
    private int? runState, payState;
    private readonly HashSet<string> setAside = new();

    public KillDrill(string desktopDll, string dataDir, int seed)
    {
        this.desktopDll = desktopDll;
        this.dataDir = dataDir;
        random = new Random(seed);
    }

    public int Kills { get; private set; }
    /// <summary>Kills that came once the program was saving on every frame.</summary>
    public int KilledWhileSaving { get; private set; }
    /// <summary>Kills that landed between the program's marks around a file write.</summary>
    public int KilledInsideWrite { get; private set; }
    public int RoundsSaved { get; private set; }
    public int RecordsChecked { get; private set; }
    /// <summary>Backups read back; each must be a whole record of an earlier state.</summary>
    public int GenerationsChecked { get; private set; }
    public int Torn { get; private set; }
    public int Lost { get; private set; }
    public List<string> Faults { get; } = new();

    /// <summary>Kills until either the count or the time budget is reached, then checks a last clean start.</summary>
    public void Run(int kills, TimeSpan budget)
    {
        var watch = Stopwatch.StartNew();
        while (Kills < kills && watch.Elapsed < budget) KillOnce();
        CheckCleanStart();
    }

    private void KillOnce()
    {
        var child = Child.Start(desktopDll, dataDir, Rounds);
        // Most kills land among the saves; some during the start-up, which reads the records.
        if (random.Next(5) == 0) Wait(random.NextDouble() * 0.3);
        else if (child.WaitLoaded(StartLimit)) Wait(random.NextDouble() * 0.06);
        if (!child.Kill()) AddLost($"kill {Kills + 1}: the program had ended by itself: {child.Errors}");
        Kills++;
        if (child.Loaded != null) KilledWhileSaving++;
        if (child.Writing != null) KilledInsideWrite++;
        if (child is { LastSaved: { } last, Loaded: { } first }) RoundsSaved += last - first.Run;
        CheckLoaded(child);
        CheckFiles(child);
    }

    private void CheckCleanStart()
    {
        var child = Child.Start(desktopDll, dataDir, 1);
        child.WaitExit(StartLimit);
        CheckLoaded(child);
    }

    /// <summary>The game read back exactly what the files held after the last kill.</summary>
    private void CheckLoaded(Child child)
    {
        if (child.Loaded is not { } loaded) return;
        if ((runState != null && loaded.Run != runState) || (payState != null && loaded.Pay != payState))
            AddLost($"start {Kills}: loaded {loaded.Run}/{loaded.Pay}, the files held {runState}/{payState}");
    }

    private void CheckFiles(Child child)
    {
        // Before any round of this start the files keep what the last check found; a round in
        // progress may have reached the disk or not.
        int? lastRun = runState, lastPay = payState, next = null;
        if (child.LastSaved is { } saved) lastRun = lastPay = saved;
        if (child.Loaded is { } loaded) next = (child.LastSaved ?? loaded.Run) + 1;

        var run = ReadWithBackups<SaveData>("PlayerData_.Json", r => r.sellCount);
        var pay = ReadWithBackups<SaveData_Pay>("PayData.Json", r => r.diamond);
        ReadPreferences();
        CheckState("the run record", run, lastRun, next);
        CheckState("the persistent record", pay, lastPay, next);
        runState = run;
        payState = pay;
        foreach (var bad in Directory.GetFiles(dataDir, "*.bad-*"))
            if (setAside.Add(bad)) AddTorn($"kill {Kills}: {Path.GetFileName(bad)} was set aside");
    }

    private void CheckState(string what, int? found, int? before, int? after)
    {
        if (found == before || (after != null && found == after)) return;
        AddLost($"kill {Kills}: {what} holds {Show(found)}, expected {Show(before)}{(after != null ? " or " + after : "")}");
    }

    private static string Show(int? value) => value?.ToString() ?? "nothing";

    /// <summary>The file's state; its backups must be whole and each older than the one before.</summary>
    private int? ReadWithBackups<T>(string file, Func<T, int> state) where T : class, new()
    {
        var path = Path.Combine(dataDir, file);
        if (File.Exists(path)) RecordsChecked++;
        var found = ReadRecord(path, state);
        var newer = found;
        for (var n = 1; n <= SaveGenerations.Count; n++)
        {
            var backupPath = SaveGenerations.PathOf(path, n);
            if (File.Exists(backupPath)) GenerationsChecked++;
            var backup = ReadRecord(backupPath, state);
            if (backup == null) continue;
            if (newer != null && backup >= newer)
                AddTorn($"kill {Kills}: {file}.{n} holds {backup}, not older than the newer {newer}");
            newer = backup;
        }
        return found;
    }

    private int? ReadRecord<T>(string path, Func<T, int> state) where T : class, new()
    {
        if (!File.Exists(path)) return null;
        var record = SaveJson.Read<T>(File.ReadAllText(path));
        if (record != null) return state(record);
        AddTorn($"kill {Kills}: {Path.GetFileName(path)} is not a whole record");
        return null;
    }

    private void ReadPreferences()
    {
        var path = Path.Combine(dataDir, "prefs.json");
        if (!File.Exists(path)) return;
        RecordsChecked++;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind == JsonValueKind.Object) return;
        }
        catch (JsonException)
        {
        }
        AddTorn($"kill {Kills}: prefs.json is not a whole JSON object");
    }

    private void AddTorn(string line)
    {
        Torn++;
        Faults.Add(line);
    }

    private void AddLost(string line)
    {
        Lost++;
        Faults.Add(line);
    }

    /// <summary>Sleeps the whole milliseconds and spins the rest, so kills fall anywhere within a write.</summary>
    private static void Wait(double seconds)
    {
        var until = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        Thread.Sleep((int)(seconds * 1000));
        while (Stopwatch.GetTimestamp() < until) Thread.SpinWait(20);
    }

    /// <summary>One run of the desktop program and what it reported on its output.</summary>
    private sealed class Child
    {
        private readonly Process process;
        private readonly ManualResetEventSlim loaded = new();
        private readonly List<string> errors = new();

        private Child(Process process) => this.process = process;

        public (int Run, int Pay)? Loaded { get; private set; }
        public int? LastSaved { get; private set; }
        /// <summary>The file the program was writing when it stopped, or null between writes.</summary>
        public string? Writing { get; private set; }
        public string Errors => string.Join(" / ", errors);

        public static Child Start(string dll, string dataDir, int rounds)
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { dll, "--data-dir", dataDir, "--save-storm", rounds.ToString() }) info.ArgumentList.Add(a);
            var child = new Child(new Process { StartInfo = info });
            child.process.OutputDataReceived += (_, e) => child.Read(e.Data);
            child.process.ErrorDataReceived += (_, e) => { if (e.Data != null) child.errors.Add(e.Data); };
            child.process.Start();
            child.process.BeginOutputReadLine();
            child.process.BeginErrorReadLine();
            return child;
        }

        private void Read(string? line)
        {
            if (line == null) return;
            var parts = line.Split(' ');
            if (parts[0] == "writing") Writing = parts[1];
            else if (parts[0] == "written") Writing = null;
            else if (parts[0] == "saved") LastSaved = int.Parse(parts[1]);
            else if (parts[0] == "loaded")
            {
                Loaded = (int.Parse(parts[1]), int.Parse(parts[2]));
                loaded.Set();
            }
        }

        public bool WaitLoaded(TimeSpan limit) => loaded.Wait(limit);

        /// <summary>False when the program was no longer running.</summary>
        public bool Kill()
        {
            var running = !process.HasExited;
            if (running) process.Kill();
            // Also waits for the output the program wrote before it died.
            process.WaitForExit();
            return running;
        }

        public void WaitExit(TimeSpan limit)
        {
            if (!process.WaitForExit(limit)) Kill();
            else process.WaitForExit();
        }
    }
}
