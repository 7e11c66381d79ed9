using SummerFan.Desktop.Audio;
using SummerFan.Desktop.Services;
using SummerFan.Desktop.Text;
using SummerFan.Engine;

namespace SummerFan.Desktop.Hosting;

/// <summary>
/// The game set up up to its first frame: its services, its runtime with the first scene started,
/// and the glyph atlas being made. None of it needs the window, so it is made while the window opens.
/// The content check's answer is what it found wrong, or null; no check yet (null) when the first
/// scene reads no content, so that the check can wait for the first frame.
/// </summary>
public sealed record GameStart(RaylibAudio Audio, DesktopServices Services, GameRuntime Runtime, Task<GlyphAtlas> Atlas, Task<string?>? ContentCheck);
