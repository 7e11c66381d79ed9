namespace SummerFan.Data.Content;

/// <summary>story.json: one caption per comic page and two pictures per page (page p: 2p and 2p + 1).</summary>
public sealed class StoryContent
{
    public List<string> manhwa_content = new();
    public List<string> manhwa_img = new();
}
