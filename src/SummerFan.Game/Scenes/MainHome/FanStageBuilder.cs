using System.Numerics;
using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Engine;

namespace SummerFan.Scenes.MainHome;

/// <summary>The fan a new run starts with, standing under the fan list with its turning blade.</summary>
public static class FanStageBuilder
{
    // The fan pictures are drawn for a close-up; in the room they stand a little smaller.
    private const float StageScale = 0.85f;

    public static SceneObject StartingFan(SceneObject fanList, StartingFanData values)
    {
        fanList.Scale = new Vector2(StageScale);
        var fan = FanTemplates.Build(FanName.BasicFan);
        fan.SetParent(fanList);
        var blade = fan.GetComponentInChildren<FanBlade>(true)!;
        blade.force = values.force;
        blade.speed_max = values.speed_max;
        blade.GoldIncrease = values.GoldIncrease;
        blade.HPIncrease = values.HPIncrease;
        blade.TempDecrease = values.TempDecrease;
        return fan;
    }
}
