using SummerFan.Engine;

namespace SummerFan.Economy;

/// <summary>Owns the on-screen fan templates, the model pictures and the grade stars, in fan-table order.</summary>
public class FanManager : Component
{
    public static FanManager? instance;

    public List<SceneObject> fanList = new();
    public List<string> starList = new();
    public List<string> fanSpriteList = new();

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
        else Owner.Destroy();
    }

    public SceneObject GetFanTemplate(int index)
    {
        Log.Info("GetFanTemplate 에러체크:인덱스는=" + index);
        return fanList[index];
    }

    public string GetSprite(int index) => fanSpriteList[index];

    /// <summary>The star of grade index + 1.</summary>
    public string GetStar(int index) => starList[index];
}
