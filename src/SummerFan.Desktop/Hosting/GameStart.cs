using SummerFan.Desktop.Audio;
using SummerFan.Desktop.Services;
using SummerFan.Desktop.Text;
using SummerFan.Engine;

namespace SummerFan.Desktop.Hosting;

/// <summary>
/// The game set up up to its first frame: its services, its runtime with the first scene started,
/// and the glyph atlas being made. None of it needs the window, so it is made while the window opens.
/// The content check may still be running: its answer is what it found wrong, or null.
/// </summary>
public sealed record GameStart(RaylibAudio Audio, DesktopServices Services, GameRuntime Runtime, Task<GlyphAtlas> Atlas, Task<string?> ContentCheck);
