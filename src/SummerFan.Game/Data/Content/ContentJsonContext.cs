using System.Text.Json.Serialization;
using SummerFan.Core;
using SummerFan.Scenes.MainHome;
using SummerFan.Shell;
using SummerFan.World;

namespace SummerFan.Data.Content;

/// <summary>
/// The readers of every authored file, made when the game is built, so a start compiles none of them.
/// A new kind of content file adds its type here.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(List<EventInfo>))]
[JsonSerializable(typeof(EndingContent))]
[JsonSerializable(typeof(ShopContent))]
[JsonSerializable(typeof(UpgradeContent))]
[JsonSerializable(typeof(TechTreeContent))]
[JsonSerializable(typeof(List<EndingSkillEntry>))]
[JsonSerializable(typeof(List<ExplainInfo>))]
[JsonSerializable(typeof(StoryContent))]
[JsonSerializable(typeof(TutorialContent))]
[JsonSerializable(typeof(List<State>))]
[JsonSerializable(typeof(WeathersData))]
[JsonSerializable(typeof(RatesData))]
[JsonSerializable(typeof(PlayerStart))]
[JsonSerializable(typeof(EnglishTexts))]
public sealed partial class ContentJsonContext : JsonSerializerContext;
