using SummerFan.Engine;

namespace SummerFan;

/// <summary>Holds the endings in album order and checks them every frame.</summary>
public class EndingManager : Component
{
    public static EndingManager? instance;
    public GameManager? gameManager;
    public SceneObject? noramlEnding;
    public SceneObject? endingMessageObject;
    public List<string> sprites = new();
    public List<Ending> endingList = new();
    public int endingMessage = -1;

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
        else Owner.Destroy();
    }

    /// <summary>The ending screen's next-run control: a fresh scene starts a new run, the run record being gone.</summary>
    public void SceneReload()
    {
        var runtime = GameRuntime.Current!;
        runtime.LoadScene(runtime.SceneName);
    }

    /// <summary>The picture of the ending at that album position; none past the authored list.</summary>
    public string? SpriteAt(int index) => (uint)index < (uint)sprites.Count ? sprites[index] : null;
}
