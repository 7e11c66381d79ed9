using SummerFan.Engine;

namespace SummerFan.World;

/// <summary>One "selected" indicator of the ending-skill window: the picture of a chosen ending.</summary>
public class EndingSelectSlot : Component
{
    public Image? childImage;
    public int number;

    public void ImageChange(int num)
    {
        if (childImage != null) childImage.Picture = EndingManager.instance?.SpriteAt(num);
        number = num;
    }
}
