using System.Numerics;
using SummerFan.Core;
using SummerFan.Data.Lookups;
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.World;

/// <summary>
/// The ending-skill window at the start of a run that follows an ending: one slot per ending, up to
/// three reached endings chosen as this run's skills, with their "selected" indicators.
/// </summary>
public class EndingSkillSlotUI : Component
{
    public const int MaxChosen = 3;

    public EndingAlbumSkillSlot[] endingSlotUIArray = Array.Empty<EndingAlbumSkillSlot>();
    public List<EndingAlbumSkillSlot> endingSlotUIList = new();
    public SceneObject? endingSlotUIObject;
    public List<EndingAlbumSkillSlot> selectEndingAlbumSkillSlot = new();
    public List<EndingSelectSlot> endingSelectSlots = new();
    public Label endingMainText = null!;
    public Image? mainImage;
    public Label endingMainname = null!;
    public int number;

    /// <summary>The bonus records of the chosen skills, in the order chosen.</summary>
    public bool NothingChosen => selectEndingAlbumSkillSlot.Count == 0;

    /// <summary>A reached ending is in the grid, so there is a skill to choose.</summary>
    public bool AnyChoosable => FirstReached != null;

    private EndingAlbumSkillSlot? FirstReached => endingSlotUIList.FirstOrDefault(s => s.childImage is { Owner.ActiveSelf: true });

    public IReadOnlyList<EndingPropertyStructure> ChosenProperties => selectEndingAlbumSkillSlot.Select(s => s.property).ToList();

    public void Setting()
    {
        endingSlotUIArray = endingSlotUIObject!.GetComponentsInChildren<EndingAlbumSkillSlot>(true).ToArray();
        endingSlotUIList = new List<EndingAlbumSkillSlot>(endingSlotUIArray);
        for (var i = 0; i < endingSlotUIList.Count; i++) endingSlotUIList[i].number = i;
    }

    public void EndingAlbumRenewal()
    {
        foreach (var slot in endingSlotUIList) slot.Renewal();
        number = -1;
        ShowFirstReached();
    }

    // The reached endings may all lie far down the list: the grid starts at the first of them.
    private void ShowFirstReached()
    {
        var scroll = endingSlotUIObject?.Parent?.GetComponent<ScrollPage>();
        var first = FirstReached;
        if (scroll == null || first == null) return;
        var top = first.Owner.LocalPosition.Y + endingSlotUIObject!.Size.Y / 2 - first.Owner.Size.Y / 2;
        scroll.ScrollTo(new Vector2(0, top - 4));
    }

    public void Click(int num)
    {
        if (mainImage != null) mainImage.Picture = EndingManager.instance?.SpriteAt(num);
        endingMainText.SetText(endingSlotUIList[num].propertystr);
        endingMainname.SetText(Texts.Of(FanTextManager.instance!.GetEndingStory(num)));
        foreach (var slot in endingSlotUIList) slot.ClickClear();

        var slotAt = endingSlotUIList[num];
        var k = selectEndingAlbumSkillSlot.IndexOf(slotAt);
        if (k >= 0)
        {
            // A toggle: the choices after it move up one indicator.
            selectEndingAlbumSkillSlot.RemoveAt(k);
            for (var j = k; j < selectEndingAlbumSkillSlot.Count; j++)
                endingSelectSlots[j].ImageChange(endingSelectSlots[j + 1].number);
        }
        else if (selectEndingAlbumSkillSlot.Count < MaxChosen)
        {
            selectEndingAlbumSkillSlot.Add(slotAt);
            endingSelectSlots[selectEndingAlbumSkillSlot.Count - 1].ImageChange(num);
        }
        EndingSelectRenewal(num);
    }

    /// <summary>Shows one indicator per chosen skill.</summary>
    public void EndingSelectRenewal(int num)
    {
        for (var i = 0; i < endingSelectSlots.Count; i++)
            endingSelectSlots[i].Owner.SetActive(i < selectEndingAlbumSkillSlot.Count);
    }

    public void EndingSelectRenewal()
    {
        foreach (var indicator in endingSelectSlots) indicator.Owner.SetActive(false);
    }

    /// <summary>
    /// The chosen click and rotation bonuses become the run's carried record, so they act on the taps
    /// and come back with the run record after a relaunch. They replace what the record carried: a
    /// run offered its skills again must not hold two picks' bonuses.
    /// </summary>
    public void EndingSkillSave()
    {
        var carried = new EndingPropertyStructure();
        PlayerManager.instance!.player.endingLoadstructure = carried;
        foreach (var slot in selectEndingAlbumSkillSlot)
        {
            var p = slot.property;
            carried.EndingGold += p.EndingGold;
            carried.EndingHP += p.EndingHP;
            carried.EndingTemp += p.EndingTemp;
            carried.EndingRotateGold += p.EndingRotateGold;
            carried.EndingRotateHP += p.EndingRotateHP;
            carried.EndingRotateTemp += p.EndingRotateTemp;
        }
    }
}
