using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using SummerFan.Art;
using SummerFan.Data;
using SummerFan.Data.Content;
using SummerFan.Data.Tables;
using SummerFan.Desktop.Art;
using SummerFan.Desktop.Audio;
using SummerFan.Desktop.Cli;
using SummerFan.Desktop.Native;
using SummerFan.Desktop.Rendering;
using SummerFan.Desktop.Services;
using SummerFan.Desktop.Text;
using SummerFan.Engine;
using SummerFan.Scenes.MainHome;
using SummerFan.Services;

namespace SummerFan.Desktop.Hosting;

/// <summary>
/// The desktop program: sets up the services, opens the window and runs the frame loop
/// (input, the game's frame, sound, drawing) until the window closes or the game quits.
/// </summary>
public sealed class DesktopHost
{
    private readonly DesktopOptions options;
    private readonly HostHooks hooks;
    private readonly FileLogSink log;
    private readonly QuitSignals signals;
    private readonly bool unwritable;
    private readonly string content;
    private readonly string cache;
    private readonly bool ownCache;

    private DesktopHost(DesktopOptions options, HostHooks hooks, FileLogSink log, QuitSignals signals, bool unwritable, string cache, bool ownCache)
    {
        this.cache = cache;
        this.ownCache = ownCache;
        this.options = options;
        this.hooks = hooks;
        this.log = log;
        this.signals = signals;
        this.unwritable = unwritable;
        content = Path.Combine(AppContext.BaseDirectory, "Content");
    }

    public static int Run(DesktopOptions options, HostHooks hooks)
    {
        var dataFolder = DataFolder.Resolve(options.DataDir);
        var cache = DataFolder.CacheFolder(dataFolder);
        // At once: the disk reads it asks for go on while the rest of the game starts.
        _ = StartupReadAhead.Start(cache);
        if (hooks.OwnScene == null) return Run(options, hooks, dataFolder, options.CloudDir, cache);
        // A developer's mode (the bench) may own every fan and spend freely: it plays in a folder of its
        // own, never a player's; only the cache, which holds no progress, is the player's, so it starts as they do.
        var folder = Directory.CreateTempSubdirectory("summerfan-bench-").FullName;
        try
        {
            return Run(options, hooks, folder, null, cache);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static int Run(DesktopOptions options, HostHooks hooks, string dataFolder, string? cloudDir, string cache)
    {
        using var signals = new QuitSignals();
        var cloudFolder = DataFolder.CloudFolder(dataFolder, cloudDir);
        if (DataFolder.Prepare(dataFolder, cloudFolder, options.Mobile) is { } refusal)
        {
            Console.Error.WriteLine($"SummerFan: {refusal}");
            return 2;
        }
        if (!DataFolder.TryLock(dataFolder, out var held))
        {
            Console.Error.WriteLine($"SummerFan: the game is already running with the data folder {dataFolder}; close that one first, or pass --data-dir another folder.");
            return 2;
        }
        using var folderLock = held;
        using var log = new FileLogSink(Path.Combine(dataFolder, "log.txt"), options.Verbose);
        log.Write($"SummerFan desktop starting; data folder {dataFolder}", false);
        if (AtomicFileStorage.RemoveTemporaries(dataFolder) is > 0 and var stray)
            log.Write($"Data folder : removed {stray} temporary files left by writes that were cut off", false);
        if (hooks.RunInstead(options, dataFolder, log) is { } code) return code;
        // Only in a cache of the folder this process has locked: two writers could mangle the profile.
        var ownCache = cache == DataFolder.CacheFolder(dataFolder);
        if (ownCache) JitProfile.Start(cache, options.Scene ?? GameApp.FirstScene);
        var unwritable = DataFolder.WriteProblem(dataFolder);
        if (unwritable != null)
        {
            var line = $"the data folder {dataFolder} cannot be written ({unwritable}); progress will not be kept.";
            log.Write($"Data folder : {line}", true);
            if (!options.Verbose) Console.Error.WriteLine($"SummerFan: {line}");
        }
        return new DesktopHost(options, hooks, log, signals, unwritable != null, cache, ownCache).Run(dataFolder);
    }

    /// <summary>The tables' web refresh and write-back go to the spreadsheet the settings name, if any.</summary>
    private static void ConnectSpreadsheet(GameSettings settings, MainThreadQueue queue)
    {
        TableLoader.Web = HttpSpreadsheet.Create(settings.SpreadsheetAddress, queue.Post);
        DefaultTable.Data.spreadSheetID = settings.DefaultTableDocumentId;
        DefaultTable.Data.sheetID = settings.DefaultTableSheetId;
        EndingSheet.Data.spreadSheetID = settings.EndingSheetDocumentId;
        EndingSheet.Data.sheetID = settings.EndingSheetSheetId;
    }

    private int Run(string dataFolder)
    {
        var scene = hooks.OwnScene ?? options.Scene ?? GameApp.FirstScene;
        Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Info : TraceLogLevel.Error);
        // Setting the game up, checking the command line and opening the window each take a while;
        // the set-up goes ahead meanwhile and waits for the check only to start the scene.
        var commandLineChecked = new TaskCompletionSource<bool>();
        var preparing = Task.Run(() => Prepare(dataFolder, scene, commandLineChecked.Task));
        if (CommandLineProblem(scene) is { } problem)
        {
            log.Write(problem, true);
            Console.Error.WriteLine(problem);
            commandLineChecked.SetResult(false);
            preparing.GetAwaiter().GetResult();
            return 2;
        }
        commandLineChecked.SetResult(true);
        // The painter reads the first frame's kept pictures ahead meanwhile.
        var painting = Task.Run(() => new PicturePainter(Path.Combine(content, "Art"), log, cache));
        var opened = OpenWindow();
        PicturePainter? painter = null;
        GameStart? start = null;
        try
        {
            painter = painting.GetAwaiter().GetResult();
            (start, var failure) = preparing.GetAwaiter().GetResult();
            if (start == null) return failure;
            if (!opened)
            {
                const string message = "SummerFan: could not open a window (is a display available? Under CI use xvfb-run).";
                log.Write(message, true);
                Console.Error.WriteLine(message);
                return 1;
            }
            var window = new WindowControls(start.Services.Platform.Preferences);
            window.Restore();
            return Loop(start, window, painter);
        }
        finally
        {
            painter?.Dispose();
            if (opened) Raylib.CloseWindow();
            start?.Audio.Dispose();
        }
    }

    /// <summary>What is wrong with the scene or the font the command line names, found before a window opens.</summary>
    private string? CommandLineProblem(string scene)
    {
        // The game's own first scene needs no look-up, which would make every picture of the game.
        if (scene == GameApp.FirstScene) return FontProblem();
        var scenes = SceneCatalog.Names(hooks);
        if (!scenes.Contains(scene)) return $"SummerFan: there is no scene named \"{scene}\" (the scenes are {string.Join(", ", scenes)}).";
        return FontProblem();
    }

    private string? FontProblem() =>
        string.IsNullOrEmpty(options.Font) || FontLocator.Find(options.Font, null, "", _ => { }, out var problem) != null ? null : problem;

    /// <summary>
    /// The services, the runtime and the first scene; or, when the game cannot start, the exit code.
    /// Nothing is said and no scene is started until the command line is found sound.
    /// </summary>
    private (GameStart? Start, int Failure) Prepare(string dataFolder, string scene, Task<bool> commandLineChecked)
    {
        var settings = GameSettings.Load(Path.Combine(content, "settings.json"), Path.Combine(dataFolder, "settings.json"), w => log.Write(w, true));
        GameSettings.Current = settings;

        var fontFile = FontLocator.Find(options.Font, settings.Font, Path.Combine(cache, "font.txt"), line => log.Write(line, true), out var problem);
        if (fontFile == null)
        {
            if (!commandLineChecked.GetAwaiter().GetResult()) return (null, 2);
            log.Write(problem, true);
            Console.Error.WriteLine(problem);
            return (null, 2);
        }
        log.Write($"Fonts : using {fontFile}", false);
        var atlasMaking = Task.Run(() => new GlyphAtlas(fontFile, SeedTexts, line => log.Write(line, false)));

        var audio = new RaylibAudio(log, options.Verbose);
        var services = DesktopServices.Create(options, dataFolder, settings, log, audio);
        var runtime = new GameRuntime(services.Platform);
        runtime.MakeCurrent();
        if (unwritable) SaveHealth.Of(runtime).FailedAtStart();
        ConnectSpreadsheet(settings, services.Platform.Queue);
        Input.PhoneMode = options.Mobile;
        if (!commandLineChecked.GetAwaiter().GetResult())
        {
            audio.Dispose();
            return (null, 2);
        }
        // Every picture before the content check starts beside the scene, as both read them.
        GamePictures.RegisterAll();
        BuiltInIcons.RegisterMissing();
        // The title reads no content, so its first frame is shown before the content is checked; any
        // other scene waits for the check.
        var title = scene == GameApp.FirstScene;
        if (!title && Damaged(DamagedContent()))
        {
            audio.Dispose();
            return (null, 1);
        }
        SceneCatalog.Register(runtime, hooks);
        runtime.StartScene(scene);
        return (new GameStart(audio, services, runtime, atlasMaking, title ? null : Task.FromResult<string?>(null)), 0);
    }

    /// <summary>Says what the content check found wrong, if anything.</summary>
    private bool Damaged(string? damage)
    {
        if (damage == null) return false;
        log.Write(damage, true);
        Console.Error.WriteLine(damage);
        return true;
    }

    /// <summary>
    /// What is wrong with the content installed beside the program, checked before the game goes past
    /// the title, so a damaged install is named plainly instead of failing on a later scene change.
    /// </summary>
    private static string? DamagedContent()
    {
        try
        {
            _ = SceneContent.Shipped;
            return null;
        }
        catch (ContentException e)
        {
            return $"SummerFan: the game's files are damaged; install the game again.\n{e.Message}";
        }
    }

    /// <summary>Opens the window at the size that suits the screen; false when there is no display.</summary>
    public static bool OpenWindow()
    {
        // Without an X display raylib's window set-up crashes instead of failing.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow((int)Camera.CanvasWidth, (int)Camera.CanvasHeight, "SummerFan");
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetExitKey(KeyboardKey.Null);
        var monitor = Raylib.GetCurrentMonitor();
        var (w, h) = CanvasViewport.StartSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowSize(w, h);
        Raylib.SetWindowMinSize(180, 320);
        var mw = Raylib.GetMonitorWidth(monitor);
        var mh = Raylib.GetMonitorHeight(monitor);
        if (mw > 0 && mh > 0) Raylib.SetWindowPosition(Math.Max(0, (mw - w) / 2), Math.Max(0, (mh - h) / 2));
        // Mirrored objects (negative scale) turn their triangles around; nothing here is one-sided.
        Rlgl.DisableBackfaceCulling();
        return true;
    }

    private int Loop(GameStart start, WindowControls window, PicturePainter painter)
    {
        var (audio, services, runtime, atlasMaking, contentCheck) = start;
        var started = Stopwatch.StartNew();
        using var atlas = atlasMaking.GetAwaiter().GetResult();
        log.Write($"Start-up : {atlas.LetterCount} letters ready in {started.ElapsedMilliseconds} ms", false);
        var images = new ImageDrawer();
        var labels = new LabelDrawer(atlas, 1f, images, painter);
        var renderer = new SceneRenderer(images, labels, painter, options.PlainDraw);
        var overlay = new AdvertOverlay(services.Adverts, images, labels, painter);
        using var screen = new WindowPainter(runtime, renderer, overlay);
        var focus = new FocusTracker();
        var script = new ScriptedPresses(options.Presses);
        var app = services.Application;
        var reader = new InputReader();
        var keys = new KeyTaps();
        var watched = X11Watch.Install(reader);

        if (hooks.RunWindow(screen, (input, seconds) => GameFrame(runtime, services, audio, input, seconds), options) is { } taken) return taken;

        var steps = new StepLoop(app.TargetFrameRate);
        var frames = 0;
        var drawn = 0;
        var pointer = Raylib.GetMousePosition();
        var steady = new AllocationMeter(warmUpFrames: 30);
        while (true)
        {
            var seconds = steps.Begin();
            // A damaged install quits as soon as the check says so, before the game saves anything.
            if (contentCheck is { IsCompleted: true } checkedContent && Damaged(checkedContent.Result)) return 1;
            // Asked straight after the events are taken in: taking them in again forgets a close request.
            if (Raylib.WindowShouldClose() || X11Watch.WindowLost) break;
            services.Tick(seconds);
            keys.Drain();
            window.Update(keys);
            var view = screen.View;
            var input = script.Apply(frames + 1, ReadInput(reader, view, watched, keys, !options.Mobile));
            if (overlay.IsShowing)
            {
                if (overlay.HandlePointer(input.PointerPosition, input.PointerPressed, input.PointerReleased))
                {
                    services.Adverts.Close();
                    focus.WindowUsed();
                }
                // While the advert plays the game only sees where the pointer is.
                input = new InputFrame { PointerPosition = input.PointerPosition };
            }
            input.FocusChanged = focus.Next(Raylib.IsWindowFocused(), overlay.IsShowing);
            RunGameFrame(runtime, input, seconds);
            audio.Update();
            steps.Rate = app.TargetFrameRate;

            // --frames counts steps, drawn or not, so a run of N frames plays as long as it always did.
            frames++;
            var last = app.QuitRequested || signals.Received || frames >= (options.Frames ?? int.MaxValue);
            var handOn = HandOn(input, ref pointer);
            var due = steps.Schedule.Next(handOn, overlay.IsShowing || runtime.Animating, Raylib.IsWindowFocused(), Minimised(), Time.TimeScale == 0);
            // Left alone, the screen gets the pictures new to it painted on a step of their own and
            // shows them on the next; a player at the window sees every step at once.
            if (screen.Show(due || last, paintAhead: drawn > 0 && !handOn && !last, keepShot: last && options.Screenshot != null))
            {
                steps.Drawn();
                if (drawn++ == 0)
                {
                    FirstFrameShown(painter, audio);
                    contentCheck ??= Task.Run(DamagedContent);
                }
            }
            steady.Frame();
            if (last) break;
        }
        if (Damaged((contentCheck ?? Task.Run(DamagedContent)).GetAwaiter().GetResult())) return 1;
        // Closed from outside: the screenshot shows the frame the window closed on.
        if (options.Screenshot != null && !screen.HasShot) screen.Draw(keepShot: true);
        if (X11Watch.WindowLost) log.Write("Window : the window was destroyed; quitting", false);
        if (X11Watch.Errors is { } errors) log.Write($"Window : {errors}", false);
        log.Write($"Quit after {frames} frames, {drawn} of them drawn, {screen.HeldBack} held back for new pictures ({labels.LayoutsMade} label layouts, {painter.Count} pictures made, {painter.Reused} of them read from the cache, {steady.Report()})", false);

        var code = 0;
        if (options.Screenshot != null && !screen.SavePng(options.Screenshot))
        {
            var message = $"SummerFan: could not write the screenshot {options.Screenshot} (use a .png name).";
            log.Write(message, true);
            Console.Error.WriteLine(message);
            code = 1;
        }
        runtime.Quit();
        // An autosave still on its way reaches the disk before the program ends.
        services.Platform.DiskWork.Finish();
        window.Save();
        services.Platform.Preferences.Flush();
        return code;
    }

    /// <summary>
    /// The window's icon and the sound device wait for the first frame, so that the game shows sooner;
    /// the records of what the start needed end with it.
    /// </summary>
    private void FirstFrameShown(PicturePainter painter, RaylibAudio audio)
    {
        hooks.FirstFrameShown();
        JitProfile.Stop();
        if (ownCache) _ = StartupReadAhead.Record(cache);
        WindowIcon.Apply(painter);
        audio.OpenInBackground();
    }

    /// <summary>One frame of the game with the given input, as the loop runs it (for a developer's mode).</summary>
    private void GameFrame(GameRuntime runtime, DesktopServices services, RaylibAudio audio, InputFrame input, float seconds)
    {
        // These modes show no first frame of the loop's; the device opens at once, as it would soon after it.
        audio.OpenInBackground();
        services.Tick(seconds);
        RunGameFrame(runtime, input, seconds);
        audio.Update();
    }

    /// <param name="keyboard">The game hears the keyboard (a phone has none; its back key still counts).</param>
    private static InputFrame ReadInput(InputReader reader, CanvasViewport view, bool watched, KeyTaps keys, bool keyboard)
    {
        var pointer = Raylib.GetMousePosition();
        if (!watched)
        {
            // Without the X connection's events, raylib's per-frame state is the best there is.
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) reader.Add(new ButtonEdge(true, pointer));
            if (Raylib.IsMouseButtonReleased(MouseButton.Left)) reader.Add(new ButtonEdge(false, pointer));
        }
        var frame = reader.Read(view, pointer, Raylib.GetMouseWheelMove(), BackReleased(keys));
        if (keyboard) GameKeys.Read(keys, ref frame);
        return frame;
    }

    /// <summary>Escape let go this frame, also when it went down and up between two frames.</summary>
    private static bool BackReleased(KeyTaps keys) =>
        Raylib.IsKeyReleased(KeyboardKey.Escape) || keys.Contains(KeyboardKey.Escape) && !Raylib.IsKeyDown(KeyboardKey.Escape);

    /// <summary>A fault in the game's frame is logged and the game goes on, as on the phone.</summary>
    private void RunGameFrame(GameRuntime runtime, InputFrame input, float seconds)
    {
        try
        {
            runtime.Frame(input, seconds);
        }
        catch (Exception e)
        {
            log.Write($"Frame {Time.FrameCount} : {e}", true);
            Console.Error.WriteLine($"SummerFan: error in frame {Time.FrameCount}: {e.Message} (see log.txt)");
        }
    }

    /// <summary>The player is at the window this step: pointing, pressing, scrolling, typing, resizing, or its focus changed.</summary>
    private static bool HandOn(InputFrame input, ref Vector2 pointer)
    {
        var now = Raylib.GetMousePosition();
        var moved = now != pointer;
        pointer = now;
        return moved || input.PointerPressed || input.PointerHeld || input.PointerReleased || input.Wheel != 0
            || input.KeysPressed != Keys.None || input.BackReleased || input.FocusChanged != null || Raylib.IsWindowResized();
    }

    private static bool Minimised() => Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();

    /// <summary>The letters of the content and of the code's own texts, so a first frame need not grow the atlas.</summary>
    private void SeedTexts(Action<ReadOnlySpan<char>> text)
    {
        ContentTexts.Each(content, text);
        ProgramTexts.Each([typeof(GameApp).Assembly, typeof(GameRuntime).Assembly, typeof(DesktopHost).Assembly], text);
    }
}
