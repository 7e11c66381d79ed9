using SummerFan.Engine;

namespace SummerFan;

/// <summary>One ending definition: its condition list from the scene, its thresholds and texts from the ending table.</summary>
public class Ending : Component
{
    public int index;
    public List<EndingName> endingConditions = new();
    public int clearCount;
    public float temper;
    public string weather = "";
    public int gold;
    public float hp;
    public string house = "";
    public FanName fanName;
    public string endingStory = "";
    public int endingImage;
    public string endingName = "";
    public bool endingcheck;
    public EndingType endingType;
    public PlayerState playerstate;
    public string hint = "";

    /// <summary>Fills the table fields from the ending table's row at <see cref="index"/>.</summary>
    public virtual void Setting() { }

    /// <summary>The ending's special condition; the base ending has none.</summary>
    public virtual bool ConditionCheck() => false;
}
