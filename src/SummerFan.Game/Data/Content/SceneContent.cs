using SummerFan.Data.Check;
using SummerFan.Scenes;
using SummerFan.Shell;
using SummerFan.World;

namespace SummerFan.Data.Content;

/// <summary>
/// Every authored scene value of the game, read from Content/Scene: events, endings, shop rows,
/// upgrade entries, tech-tree rules, ending skills, explanations, story and tutorial pages.
/// Most are read straight into the game's own types; the scene builders attach or hold copies, so
/// treat these objects as read-only and never attach them.
/// </summary>
public sealed class SceneContent
{
    public const string EventsFile = "Scene/events.json";
    public const string EndingsFile = "Scene/endings.json";
    public const string ShopFile = "Scene/shop.json";
    public const string UpgradesFile = "Scene/upgrades.json";
    public const string TechTreeFile = "Scene/techtree.json";
    public const string SkillsFile = "Scene/skills.json";
    public const string ExplanationsFile = "Scene/explanations.json";
    public const string StoryFile = "Scene/story.json";
    public const string TutorialFile = "Scene/tutorial.json";

    private static Lazy<SceneContent> shipped = Checked();

    public List<EventInfo> Events { get; private init; } = new();
    public EndingContent Endings { get; private init; } = new();
    public ShopContent Shop { get; private init; } = new();
    public UpgradeContent Upgrades { get; private init; } = new();
    public TechTreeContent TechTree { get; private init; } = new();
    public List<EndingSkillEntry> Skills { get; private init; } = new();
    public List<ExplainInfo> Explanations { get; private init; } = new();
    public StoryContent Story { get; private init; } = new();
    public TutorialContent Tutorial { get; private init; } = new();

    public static string ShippedFolder => ContentFiles.Folder;

    /// <summary>
    /// The content shipped next to the program, read once per process (again after <see cref="Forget"/>).
    /// It is checked as a whole first: a damaged install is refused with its faults named, instead of
    /// failing deep inside a frame. A host may check it beside the first frames: a scene that asks
    /// meanwhile waits for the same check.
    /// </summary>
    public static SceneContent Shipped => shipped.Value;

    private static Lazy<SceneContent> Checked() => new(() => LoadChecked(ShippedFolder));

    private static SceneContent LoadChecked(string contentDir)
    {
        // The check has read every file already; what it read is the content.
        var faults = ContentCheck.Run(contentDir, out var content);
        if (faults.Count > 0) throw new ContentException(faults);
        return content;
    }

    /// <summary>For tools that point the game at another content folder.</summary>
    internal static void Forget() => shipped = Checked();

    /// <summary>Reads every scene file; throws a <see cref="ContentException"/> naming each file that could not be read.</summary>
    public static SceneContent Load(string contentDir)
    {
        var faults = new List<ContentFault>();
        var content = Read(contentDir, faults);
        if (faults.Count > 0) throw new ContentException(faults);
        return content;
    }

    /// <summary>Reads what can be read; a file that cannot leaves its part empty and adds its fault.</summary>
    public static SceneContent Read(string contentDir, List<ContentFault> faults) => new()
    {
        Events = ContentJson.Read<List<EventInfo>>(contentDir, EventsFile, faults) ?? new(),
        Endings = ContentJson.Read<EndingContent>(contentDir, EndingsFile, faults) ?? new(),
        Shop = ContentJson.Read<ShopContent>(contentDir, ShopFile, faults) ?? new(),
        Upgrades = ContentJson.Read<UpgradeContent>(contentDir, UpgradesFile, faults) ?? new(),
        TechTree = ContentJson.Read<TechTreeContent>(contentDir, TechTreeFile, faults) ?? new(),
        Skills = ContentJson.Read<List<EndingSkillEntry>>(contentDir, SkillsFile, faults) ?? new(),
        Explanations = ContentJson.Read<List<ExplainInfo>>(contentDir, ExplanationsFile, faults) ?? new(),
        Story = ContentJson.Read<StoryContent>(contentDir, StoryFile, faults) ?? new(),
        Tutorial = ContentJson.Read<TutorialContent>(contentDir, TutorialFile, faults) ?? new(),
    };
}
