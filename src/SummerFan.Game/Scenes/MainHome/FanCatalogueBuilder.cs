using SummerFan.Art;
using SummerFan.Data.Lookups;
using SummerFan.Economy;
using SummerFan.Engine;

namespace SummerFan.Scenes.MainHome;

/// <summary>
/// The fan table's lookups and the fan manager with every model's on-screen template, picture and
/// grade star, which the shop's rows fill their catalogue entries from.
/// </summary>
public static class FanCatalogueBuilder
{
    public static void Build(SceneObject managers)
    {
        new SceneObject("FanTextManager", managers).AddComponent<FanTextManager>();
        var fans = new SceneObject("FanManager", managers).AddComponent<FanManager>();
        fans.fanList = FanTemplates.BuildAll();
        fans.fanSpriteList = FanPictures.CatalogueKeys.ToList();
        fans.starList = FanPictures.StarKeys.ToList();
    }
}
