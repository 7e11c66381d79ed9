namespace SummerFan.Data.Content;

/// <summary>tutorial.json: the tutorial pages' texts and pictures, shared by the tutorial scene and the in-game tutorial.</summary>
public sealed class TutorialContent
{
    public List<string> tutorial_content = new();
    public List<string> tutorial_imgs = new();
}
