/*
 * Sets up a runtime on a fake platform for engine tests, with storage in a temporary folder of its
 * own. The constructor makes the runtime current before it registers and starts the scene, so
 * build has already run when the test gets the fixture.
 */
using SummerFan.Engine;
using SummerFan.Testing;

namespace SummerFan.Tests.Engine;

/// <summary>A bare runtime with the fake platform and a scene the test builds.</summary>
public sealed class EngineFixture : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("summerfan-engine-").FullName;

    public EngineFixture(Action<GameRuntime> build)
    {
        Platform = new FakePlatform(false);
        Runtime = new GameRuntime(Platform.Services(new AtomicFileStorage(folder), 1));
        Runtime.MakeCurrent();
        Runtime.RegisterScene("Test", build);
        Runtime.StartScene("Test");
    }

    public FakePlatform Platform { get; }
    public GameRuntime Runtime { get; }

    /// <summary>
    /// The same input goes to each of the frames, so a press or release should be sent with a count
    /// of 1.
    /// </summary>
    public void Frame(int count = 1, double seconds = 1.0 / 60, InputFrame input = default)
    {
        for (var i = 0; i < count; i++) Runtime.Frame(input, seconds);
    }

    public void Dispose()
    {
        // The runtime is unloaded while its storage folder still exists.
        Runtime.Unload();
        Directory.Delete(folder, true);
    }
}
