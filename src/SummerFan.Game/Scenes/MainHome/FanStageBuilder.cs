using System.Numerics;
using SummerFan.Engine;

namespace SummerFan;

/// <summary>The fan a new run starts with, standing under the fan list with its turning blade.</summary>
public static class FanStageBuilder
{
    public static SceneObject StartingFan(SceneObject fanList, StartingFanData values)
    {
        var fan = new SceneObject(nameof(FanName.BasicFan), fanList) { Tag = nameof(FanName.BasicFan), Size = new Vector2(2.4f, 3.2f) };
        fan.AddComponent<SpriteRenderer>().Picture = "fan/BasicFan/stand";
        var bladeObject = new SceneObject("Blade", fan) { LocalPosition = new Vector2(0, 0.55f), Size = new Vector2(1.9f, 1.9f) };
        bladeObject.AddComponent<SpriteRenderer>().Picture = "fan/BasicFan/blade";
        var blade = bladeObject.AddComponent<FanBlade>();
        blade.fanblade = bladeObject;
        blade.force = values.force;
        blade.speed_max = values.speed_max;
        blade.GoldIncrease = values.GoldIncrease;
        blade.HPIncrease = values.HPIncrease;
        blade.TempDecrease = values.TempDecrease;
        return fan;
    }
}
