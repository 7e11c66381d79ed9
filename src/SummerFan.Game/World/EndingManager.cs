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
}
