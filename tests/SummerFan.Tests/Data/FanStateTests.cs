/*
 * Checks how a FanState entry takes its values from the models table and passes them on to the
 * blade of its fan template. The constructor loads the shipped rows and puts fresh managers into
 * the static instance fields, which Setting and the lookups depend on. Dispose puts the earlier
 * managers back, so the order of constructor, test and Dispose matters.
 */
using SummerFan;
using SummerFan.Art;
using SummerFan.Core;
using SummerFan.Data.Lookups;
using SummerFan.Data.Tables;
using SummerFan.Economy;
using SummerFan.Engine;
using Xunit;

namespace SummerFan.Tests.Data;

public class FanStateTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these two hold the managers as they
    /// were before being replaced.
    /// </summary>
    private readonly FanManager? previousFans = FanManager.instance;
    private readonly FanTextManager? previousText = FanTextManager.instance;

    public FanStateTests()
    {
        ShippedTables.Restore();
        FanTextManager.instance = new FanTextManager();
        FanManager.instance = new FanManager
        {
            fanList = FanTemplates.BuildAll(),
            fanSpriteList = FanPictures.CatalogueKeys.ToList(),
            starList = FanPictures.StarKeys.ToList(),
        };
    }

    public void Dispose()
    {
        FanManager.instance = previousFans;
        FanTextManager.instance = previousText;
    }

    [Fact]
    public void Setting_fills_the_entry_and_its_template_blade_from_the_models_row_and_keeps_the_owned_state()
    {
        // upPrice starts at 1 so that the table's price visibly replaces it, while upLevel and the
        // two flags are owned state that has to survive.
        var fan = new FanState { fanName = FanName.GoldFan, upLevel = 5, upPrice = 1, buyCheck = true, albumCheck = true };
        fan.Setting();

        // The enum number doubles as the row position, here and in fanList below.
        var row = DefaultTable.Data.DataList[(int)FanName.GoldFan];
        Assert.Equal((int)FanName.GoldFan, fan.index);
        Assert.Equal((row.Name, row.Gold, row.Level, row.UpPrice), (fan.kname, fan.price, fan.level, fan.upPrice));
        Assert.Equal(((float)row.Goldamount, (float)row.Hpamount, row.Temperamount), (fan.gold_increment, fan.hp_increment, fan.temp_decrement));
        Assert.Equal((row.FanForce, row.SpeedMax), (fan.albumForce, fan.albumSpeedMax));
        Assert.Equal((row.Info, row.Expalin, row.Condition), (fan.info, fan.explain, fan.condition));
        Assert.Equal("fan/GoldFan", fan.sprite);
        Assert.Equal((5, true, true, FanName.GoldFan), (fan.upLevel, fan.buyCheck, fan.albumCheck, fan.fanName));
        // The row's force and speed go to the album fields and the blade; the entry's own force
        // and speedMax stay zero.
        Assert.Equal((0f, 0f), (fan.force, fan.speedMax));

        var template = fan.fanTemplate!;
        // The entry points at the manager's own template, not a copy, so Setting changes the blade
        // that others reach through fanList too.
        Assert.Same(FanManager.instance!.fanList[(int)FanName.GoldFan], template);
        var blade = template.FindChild("Blade")!.GetComponent<FanBlade>()!;
        Assert.Equal((row.FanForce, row.SpeedMax), (blade.force, blade.speed_max));
        Assert.Equal(((float)row.Goldamount, (float)row.Hpamount, row.Temperamount), (blade.GoldIncrease, blade.HPIncrease, blade.TempDecrease));
    }

    [Fact]
    public void Every_model_has_a_template_named_and_tagged_after_it_with_a_turning_blade()
    {
        // none is a member of the enum but no model, so it has no template to look up.
        foreach (var model in Enum.GetValues<FanName>().Where(f => f != FanName.none))
        {
            var template = FanManager.instance!.GetFanTemplate((int)model);
            Assert.Equal((model.ToString(), model.ToString()), (template.Name, template.Tag));
            Assert.Null(template.Parent);
            var blade = template.FindChild("Blade")!;
            Assert.NotNull(blade.GetComponent<FanBlade>());
            Assert.Equal(FanPictures.Blade(model), blade.GetComponent<SpriteRenderer>()!.Picture);
            Assert.Equal("Body", template.Children[0].Name);
            Assert.Equal(FanManager.instance.GetSprite((int)model), FanPictures.Catalogue(model));
        }
        // Star positions count from zero while the picture keys count from one: position 2 gives
        // star 3.
        Assert.Equal("ui/star/3", FanManager.instance!.GetStar(2));
    }
}
