using System.Numerics;
using SummerFan.Core;
using SummerFan.Engine;
using SummerFan.Scenes.MainHome;
using SummerFan.Services;

namespace SummerFan.Testing;

/// <summary>
/// Boots a real scene headless with a fake platform and drives it frame by frame. Harnesses share
/// the game's statics, so only one runs at a time.
/// </summary>
public sealed class GameHarness : IDisposable
{
    private const int MaxStartFrames = 600;

    private readonly HarnessOptions options;
    private readonly bool ownsDataDir;
    private InputFrame next;
    private bool releasePending;
    private bool disposed;

    private GameHarness(HarnessOptions options, FakePlatform platform, bool ownsDataDir)
    {
        this.options = options;
        this.ownsDataDir = ownsDataDir;
        Platform = platform;
        DataDir = options.DataDir!;
        Platform.Adverts.FocusChange = focused => next.FocusChanged = focused;
        Runtime = new GameRuntime(platform.Services(new FaultyFileStorage(new AtomicFileStorage(DataDir), platform), options.Seed));
        GameApp.Register(Runtime);
        Runtime.MakeCurrent();
        Input.PhoneMode = options.Mobile;
    }

    public GameRuntime Runtime { get; }
    public FakePlatform Platform { get; }
    public string DataDir { get; }
    public float TimeScale => Time.TimeScale;
    public IReadOnlyList<string> Log => Platform.Log.Lines;
    /// <summary>Keys held down in every frame from now on, with no new press of them (Alt for the hints, a key left to repeat).</summary>
    public Keys KeysHeld { get; set; }
    /// <summary>Frames run by this harness since its boot.</summary>
    public long FrameCount { get; private set; }
    /// <summary>Exceptions that the frame guard caught (only with <see cref="HarnessOptions.GuardFrames"/>).</summary>
    public List<Exception> FrameErrors { get; } = new();

    public static GameHarness Boot(HarnessOptions? options = null, string scene = "MainHome")
    {
        options ??= new HarnessOptions();
        var owns = options.DataDir == null;
        options.DataDir ??= Directory.CreateTempSubdirectory("summerfan-").FullName;
        var platform = new FakePlatform(options.Mobile);
        if (options.LocalNow is { } now) platform.Clock.Now = now;
        platform.SignIn.Authenticated = options.SignedIn;
        platform.Locale = options.Locale;
        if (!options.Explanations)
            foreach (var type in Enum.GetValues<ExplainType>())
                if (type != ExplainType.none) platform.Preferences.SetInt(type.ToString(), 1);
        return Start(new GameHarness(options, platform, owns), scene);
    }

    /// <summary>A start that throws leaves no half-built scene behind for the next harness.</summary>
    private static GameHarness Start(GameHarness harness, string scene)
    {
        try
        {
            return Started(harness, scene);
        }
        catch
        {
            harness.Dispose();
            throw;
        }
    }

    private static GameHarness Started(GameHarness harness, string scene)
    {
        harness.Runtime.StartScene(scene);
        if (scene == MainHomeScene.Name)
        {
            for (var i = 0; i < MaxStartFrames && !(GameManager.instance?.IsSetUp ?? false); i++) harness.Frame();
            if (!(GameManager.instance?.IsSetUp ?? false))
                throw harness.FrameErrors.Count > 0 ? new FrameGuardException(harness.FrameErrors) : new InvalidOperationException("MainHome did not finish its set-up");
        }
        else harness.Frame();
        return harness;
    }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            var input = next;
            next = new InputFrame { PointerPosition = input.PointerPosition };
            if (releasePending && !input.PointerPressed)
            {
                input.PointerReleased = true;
                releasePending = false;
            }
            input.KeysDown |= KeysHeld | input.KeysPressed;
            Platform.Clock.Now = Platform.Clock.Now.AddSeconds(options.FrameSeconds);
            Platform.Adverts.Tick(options.FrameSeconds);
            FrameCount++;
            if (options.GuardFrames) GuardedFrame(input);
            else Runtime.Frame(input, options.FrameSeconds);
        }
    }

    private void GuardedFrame(InputFrame input)
    {
        try
        {
            Runtime.Frame(input, options.FrameSeconds);
        }
        catch (Exception e)
        {
            FrameErrors.Add(e);
            Platform.Log.Write($"error in frame {Time.FrameCount}: {e.Message}", true);
        }
    }

    /// <summary>Frames of the configured length covering that much unscaled time.</summary>
    public void Advance(double seconds) => Frame((int)Math.Ceiling(seconds / options.FrameSeconds - 1e-9));

    /// <summary>A primary-pointer press at a canvas point, run as one frame; the release follows with the next frame.</summary>
    public void Press(float x, float y)
    {
        next.PointerPosition = new Vector2(x, y);
        next.PointerPressed = true;
        next.PointerHeld = true;
        releasePending = true;
        Frame();
    }

    /// <summary>Press and release on the centre of the active widget of that name (two frames).</summary>
    public void Click(string objectName)
    {
        var target = Runtime.Find(objectName) ?? throw new ArgumentException($"No active object named {objectName}");
        var centre = target.WorldPosition;
        Press(centre.X, centre.Y);
        Frame();
    }

    /// <summary>A drag with the primary pointer: down at <paramref name="from"/>, moved over <paramref name="steps"/> frames, let go at <paramref name="to"/>.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        next.PointerPosition = from;
        next.PointerPressed = next.PointerHeld = true;
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            next.PointerPosition = Vector2.Lerp(from, to, i / (float)steps);
            next.PointerHeld = true;
            Frame();
        }
        next.PointerReleased = true;
        Frame();
    }

    /// <summary>The mouse wheel turned by <paramref name="wheel"/> notches over a canvas point, one frame.</summary>
    public void Scroll(float x, float y, float wheel)
    {
        next.PointerPosition = new Vector2(x, y);
        next.Wheel = wheel;
        Frame();
    }

    /// <summary>Keys pressed once (down this frame, as a key goes down and not as it repeats), run as one frame.</summary>
    public void Key(Keys keys)
    {
        next.KeysPressed |= keys;
        Frame();
    }

    public void Back()
    {
        next.BackReleased = true;
        Frame();
    }

    public void LoseFocus()
    {
        next.FocusChanged = false;
        Frame();
    }

    public void GainFocus()
    {
        next.FocusChanged = true;
        Frame();
    }

    public void Quit() => Runtime.Quit();

    /// <summary>
    /// Quit, then boot the same scene again on the same data folder, preferences and platform; the
    /// local clock moves on by <paramref name="away"/> in between.
    /// </summary>
    public GameHarness Relaunch(TimeSpan away = default) => Relaunch(away, null);

    /// <summary>As <see cref="Relaunch(TimeSpan)"/>; <paramref name="whileClosed"/> runs between the quit and the boot (another device's cloud save, a file changed by hand).</summary>
    public GameHarness Relaunch(TimeSpan away, Action? whileClosed)
    {
        Quit();
        Platform.Clock.Now += away;
        whileClosed?.Invoke();
        Runtime.Unload();
        // Answers still on their way die with the old process.
        Platform.Queue.Clear();
        disposed = true;
        var again = new GameHarness(options, Platform, ownsDataDir);
        return Start(again, Runtime.SceneName);
    }

    /// <summary>The one live component of that type, shown or hidden.</summary>
    public T Get<T>() where T : class
    {
        foreach (var root in Runtime.Roots)
            if (root.GetComponentInChildren<T>(true) is { } found) return found;
        throw new InvalidOperationException($"No live {typeof(T).Name} in the scene");
    }

    public SceneObject? Find(string name) => Runtime.FindAny(name);

    public bool IsActive(object objectOrName) => objectOrName switch
    {
        SceneObject o => o.ActiveInHierarchy,
        Component c => c.IsActive,
        string name => Runtime.FindAny(name)?.ActiveInHierarchy ?? false,
        _ => throw new ArgumentException("Expected a scene object, a component or a name"),
    };

    public string? TextOf(object labelOrName) => labelOrName switch
    {
        Label l => l.Text,
        string name => Runtime.FindAny(name)?.GetComponentInChildren<Label>(true)?.Text,
        _ => throw new ArgumentException("Expected a label or a name"),
    };

    public float FillOf(object image) => image switch
    {
        Image i => i.FillAmount,
        string name => (Runtime.FindAny(name)?.GetComponent<Image>() ?? throw new ArgumentException(name)).FillAmount,
        _ => throw new ArgumentException("Expected an image or a name"),
    };

    public void Dispose()
    {
        if (!disposed)
        {
            disposed = true;
            Runtime.Unload();
            // The language is a static of the game: the next test starts in Korean, whatever this one spoke.
            Texts.Forget();
        }
        if (ownsDataDir && Runtime == GameRuntime.Current && Directory.Exists(DataDir))
            Directory.Delete(DataDir, true);
    }
}
