/*
 * Runs the album window over the fans that the shop rows hold. Setting collects the slots and
 * numbers them, which has to come first; AlbumRenewal then redraws the slots and tries to open the
 * first model. A press on a slot comes back through Click, which fills the detail panel if the
 * model is collected. Click and StarSetting share the selected index in number.
 */
using SummerFan.Core;
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.Economy;

/// <summary>The fan album: every model ever owned, across runs, with a detail panel and the collection count.</summary>
public class FanAlbumUI : Component
{
    public FanAlbumSlot[] albumArray = Array.Empty<FanAlbumSlot>();
    public List<FanAlbumSlot> albumUIList = new();
    public SceneObject? albumUIListObject;
    public Label fanInfoText = null!;
    public Label fanSpeedMaxText = null!;
    public Label fanNameText = null!;
    public Label fanMaxSpeedText = null!;
    public Label fanGetGoldText = null!;
    public Label fanDecreaseTemplateText = null!;
    public Label fanGetHealthText = null!;
    public Label fanAccelerationText = null!;
    public Label fanTechFunctionText = null!;
    public Label fanMaxSlot = null!;
    public Label fanNowSlot = null!;
    public Image? albumMainImage;
    public int number;
    public Image? star;

    /// <summary>The fan model of shop row k, if that row sells one.</summary>
    public static FanState? ModelOf(int k)
    {
        // A negative k turns into a huge uint, so one comparison rejects both ends: -1 becomes
        // 4294967295 and gives null. A row whose fanState is unset gives null too.
        var rows = ShopManager.instance!.itemUIList;
        return (uint)k < (uint)rows.Count ? rows[k].iteminfo.fanState : null;
    }

    public void Setting()
    {
        albumArray = albumUIListObject!.GetComponentsInChildren<FanAlbumSlot>().ToArray();
        albumUIList = new List<FanAlbumSlot>(albumArray);
        for (var k = 0; k < albumUIList.Count; k++) albumUIList[k].number = k;
    }

    public void AlbumRenewal()
    {
        // Slots are drawn first because Click(0) below counts their pictures for fanNowSlot.
        for (var i = 0; i < albumUIList.Count; i++)
        {
            Log.Info("선풍기앨범 인덱스:" + (i + 1));
            Log.Info("앨범리뉴얼실행됨");
            albumUIList[i].Renewal();
        }
        Renewal();
        number = 0;
        // Changes nothing while model 0 is uncollected, so the picture and texts emptied by
        // Renewal stay empty.
        Click(0);
    }

    public void Click(int num)
    {
        var fan = ModelOf(num);
        // For a missing or uncollected model the panel and number keep the previous selection.
        if (fan is not { albumCheck: true }) return;
        // Set before StarSetting, which looks the model up through number.
        number = num;
        if (albumMainImage != null) albumMainImage.Picture = fan.sprite;
        fanNameText.SetText(Texts.Of(fan.kname));
        // This label takes the explanation text; the top speed goes to fanMaxSpeedText.
        fanSpeedMaxText.SetText(Texts.Of(fan.explain));
        fanInfoText.SetText(Texts.Of(fan.info));
        fanMaxSpeedText.SetText(WindowText.Number(fan.albumSpeedMax));
        fanGetGoldText.SetText(WindowText.Number(fan.gold_increment));
        fanDecreaseTemplateText.SetText(WindowText.Number(fan.temp_decrement));
        fanGetHealthText.SetText(WindowText.Number(fan.hp_increment));
        fanAccelerationText.SetText(WindowText.Number(fan.albumForce));
        fanMaxSlot.SetText(albumUIList.Count.ToString(Formats.Culture));
        fanNowSlot.SetText(CheckActiveSlot().ToString(Formats.Culture));
        fanTechFunctionText.SetText(Texts.Of(fan.condition));
        Log.Info("앨범에러=" + fan.speedMax);
        Log.Info("앨범에러=" + fan.force);
        StarSetting();
    }

    /// <summary>The slots whose icon holds a picture, shown or hidden: the collected models drawn so far.</summary>
    public int CheckActiveSlot()
    {
        var count = 0;
        foreach (var slot in albumUIList)
            if (slot.childImage?.Picture != null) count++;
        return count;
    }

    public void Renewal()
    {
        if (albumMainImage != null) albumMainImage.Picture = null;
        fanInfoText.SetText("");
        fanSpeedMaxText.SetText("");
        StarSetting();
    }

    public void StarSetting()
    {
        if (star == null) return;
        // Levels count from 1 and the star list from 0, so level 3 takes starList[2]; level 0 or
        // no model hides the star.
        var level = ModelOf(number)?.level ?? 0;
        if (level == 0)
        {
            star.Owner.SetActive(false);
            return;
        }
        star.Picture = FanManager.instance!.GetStar(level - 1);
        star.Owner.SetActive(true);
    }

    public void AlbumClear()
    {
        foreach (var slot in albumUIList) slot.Clear();
    }
}
