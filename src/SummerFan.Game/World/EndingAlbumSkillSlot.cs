/*
 * Shows one ending's skill in the choice grid and turns its bonus values into the description
 * text. Awake builds that text from property, and the window reads it when the slot is pressed.
 * The window's Setting hands out number, which Renewal needs to choose between picture and
 * placeholder. A press goes on to the window's Click, which keeps the list of choices; the slot
 * itself holds only its highlight.
 */
using System.Text;
using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.World;

/// <summary>One slot of the ending-skill window: the skill of the ending at position <see cref="number"/>.</summary>
public class EndingAlbumSkillSlot : Component
{
    public const string PlaceholderName = "EndingIcon";

    public EndingSkillSlotUI inventoryUI = null!;
    public Image? childImage;
    public SceneObject? clickeffect;
    public EndingPropertyStructure property = new();
    public string propertystr = "";
    public int number;

    protected override void Awake() => PropertyViewSetting();

    protected override void Update()
    {
        if (SlotTouch.PressedOn(Owner)) Click();
    }

    /// <summary>The skill's description, one line per bonus it carries.</summary>
    public void PropertyViewSetting()
    {
        // Starts from the text already in propertystr, so a second call would repeat the bonus
        // lines.
        var text = new StringBuilder(propertystr);
        // The captions are the game's fixed wording; the unit and the spaces after them are ours.
        Line(text, "클릭시 골드증가+", property.EndingGold, "%");
        Line(text, "클릭시 체력회복량증가+", property.EndingHP, "%");
        Line(text, "클릭시 온도감소량증가+", property.EndingTemp, "%");
        Line(text, "회전시 골드증가+", property.EndingRotateGold, Texts.Of(" 골드"));
        Line(text, "회전시 체력회복량증가+", property.EndingRotateHP, " HP");
        Line(text, "회전시 온도감소량증가+", property.EndingRotateTemp, "°C");
        if (property.StartGold != 0) text.Append(Texts.Format("시작골드 {0} 골드 추가", property.StartGold)).Append('\n');
        foreach (var u in property.Upgrade)
            if (u.check_) text.Append(Texts.Format("{0}+{1} 레벨", UpgradeName(u.type_), u.level)).Append('\n');
        if (property.Weather.check_)
        {
            var wording = GameManager.instance?.weather?.GetEndingSkillWeatherStr(property.Weather.weight_);
            text.Append(Texts.Format("{0} 등장확률 {1}", Texts.Of(property.Weather.name_), wording));
        }
        propertystr = text.ToString();
    }

    private static void Line(StringBuilder text, string caption, float value, string unit)
    {
        // A zero bonus leaves no line; a negative one still does.
        if (value != 0) text.Append(Texts.Of(caption)).Append(WindowText.Number(value)).Append(unit).Append('\n');
    }

    public static string UpgradeName(UpMenu type) => Texts.Of(type switch
    {
        UpMenu.clickUpValue => "화면터치 업그레이드",
        UpMenu.hpdUpValue => "HP감소량 하락 업그레이드",
        UpMenu.autoclickUpValue => "오토클릭 업그레이드",
        UpMenu.autoclick_countUpValue => "오토클릭 횟수 업그레이드",
        _ => "",
    });

    public void Renewal()
    {
        ClickClear();
        var placeholder = Owner.FindChild(PlaceholderName);
        // Slots may outnumber endings: with 12 endings, slot 12 fails the first test and shows the
        // placeholder.
        var reached = number < EndingSlotUI.Endings.Count && EndingSlotUI.IsReached(number);
        if (reached)
        {
            if (childImage != null) childImage.Picture = EndingManager.instance!.SpriteAt(number);
            Log.Info("여기서실행");
        }
        // This active state is more than display: the window takes it as the mark of a reached
        // ending when it looks for choosable skills.
        childImage?.Owner.SetActive(reached);
        placeholder?.SetActive(!reached);
    }

    public void Click()
    {
        // The window's Click clears the highlight of every slot, so this slot's own must be
        // switched on afterwards.
        inventoryUI.Click(number);
        clickeffect?.SetActive(true);
    }

    public void ClickClear() => clickeffect?.SetActive(false);
}
