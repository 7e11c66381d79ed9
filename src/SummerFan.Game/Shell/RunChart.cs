using System.Numerics;
using SummerFan.Core;
using SummerFan.Engine;
using SummerFan.Scenes;
using SummerFan.Services;

namespace SummerFan.Shell;

/// <summary>
/// Draws a run's history as a chart: the temperature as a line over bands coloured by the weather,
/// gold as a second line on its own scale, and the run's statistics underneath. Built from plain
/// widgets when shown, never per frame.
/// </summary>
public class RunChart : Component
{
    private const float Margin = 64, AxisGap = 18, Bottom = 40, CornerWidth = 180;
    private const int MaxPoints = 120;
    private static readonly Color TempLine = Color.Hex("#F2613F");
    private static readonly Color GoldLine = Color.Hex("#C98A00");

    public SceneObject plot = null!;
    public Label stats = null!;

    /// <summary>Draws this history in place of whatever the chart showed before.</summary>
    public void Show(RunHistoryData data)
    {
        foreach (var child in plot.Children.ToList()) child.Destroy();
        var samples = Thinned(data.samples);
        stats.Text = StatsText(data);
        if (samples.Count < 2)
        {
            Ui.Text(plot, "Empty", 0, 0, plot.Size.X, plot.Size.Y, "아직 기록이 짧아요. 조금 더 놀아 봐요!", 24, TextAlign.Center, Ui.Ink);
            return;
        }
        var weathers = Weathers(samples);
        var top = Key(weathers.Distinct().ToList()) + AxisGap;
        var area = new Vector4(Margin, top, plot.Size.X - 2 * Margin, plot.Size.Y - top - Bottom);
        // The axis starts at the last round mark before the first sample, so its start is labelled too.
        var step = TickStep(samples[^1].time - samples[0].time);
        var start = samples[0].time / step * step;
        var span = Math.Max(1, samples[^1].time - start);
        float X(int time) => area.X + area.Z * (time - start) / span;
        var (tempLow, tempHigh) = Range(samples.Select(s => s.temp), 10);
        var goldHigh = Math.Max(1f, samples.Max(s => (float)s.gold));
        float TempY(RunSample s) => area.Y + area.W * (1 - (s.temp - tempLow) / (tempHigh - tempLow));
        float GoldY(RunSample s) => area.Y + area.W * (1 - s.gold / goldHigh);

        WeatherBands(samples, weathers, X, area);
        Line(samples, X, GoldY, GoldLine, "Gold");
        Line(samples, X, TempY, TempLine, "Temp");
        Axes(area, tempLow, tempHigh, goldHigh);
        TimeTicks(area, start, samples[^1].time, step, X);
    }

    /// <summary>
    /// Each sample's weather; a sample taken before the first weather was drawn has none and takes
    /// the one that followed, so no stretch of the run is left without a name.
    /// </summary>
    private static string[] Weathers(List<RunSample> samples)
    {
        var names = samples.Select(s => s.weather).ToArray();
        for (var i = names.Length - 2; i >= 0; i--)
            if (names[i].Length == 0) names[i] = names[i + 1];
        return names;
    }

    private static List<RunSample> Thinned(List<RunSample> samples)
    {
        if (samples.Count <= MaxPoints) return samples;
        var step = (samples.Count - 1) / (float)(MaxPoints - 1);
        return Enumerable.Range(0, MaxPoints).Select(i => samples[(int)MathF.Round(i * step)]).ToList();
    }

    private static (float Low, float High) Range(IEnumerable<float> values, float step)
    {
        var list = values.ToList();
        var low = MathF.Floor(list.Min() / step) * step;
        var high = MathF.Ceiling(list.Max() / step) * step;
        return high - low < step ? (low, low + step) : (low, high);
    }

    private void WeatherBands(List<RunSample> samples, string[] weathers, Func<int, float> x, Vector4 area)
    {
        var start = 0;
        for (var i = 1; i <= samples.Count; i++)
        {
            if (i < samples.Count && weathers[i] == weathers[start]) continue;
            var left = x(samples[start].time);
            var right = x(samples[Math.Min(i, samples.Count - 1)].time);
            if (right > left) Ui.Panel(plot, "Band", left, area.Y, right - left, area.W, WeatherColor(weathers[start]));
            // Named in the band where it is wide enough; the key above names every band anyway.
            if (right - left >= BandNameWidth(weathers[start]))
                Ui.Text(plot, "BandName", left, area.Y + 4, right - left, 24, weathers[start], 17, TextAlign.Center, Ui.Ink);
            start = i;
        }
    }

    // Hangul is square; Latin letters are about half as wide.
    private static float BandNameWidth(string name) => name.Sum(c => c >= '\uAC00' && c <= '\uD7A3' ? 18 : 10) + 12;

    /// <summary>
    /// The key over the plot: the two lines, then a swatch per weather of the run. It keeps to the
    /// left, clear of a control that the chart's host may put in its top right corner; its height.
    /// </summary>
    private float Key(List<string> weathers)
    {
        var width = plot.Size.X - CornerWidth;
        Ui.Text(plot, "Legend", 8, 4, width, 30,
            "<color=#F2613F>━ 온도</color>   <color=#C98A00>━ 골드</color>   배경: 날씨", 20, TextAlign.Left);
        float x = 8, y = 38;
        foreach (var name in weathers.Where(n => n.Length > 0))
        {
            var shown = Texts.Of(name);
            var itemWidth = 26 + BandNameWidth(shown);
            if (x + itemWidth > width) (x, y) = (8, y + 28);
            var swatch = Ui.Panel(plot, "Swatch", x, y + 3, 20, 20, WeatherColor(name), 5);
            swatch.OutlineColor = Ui.Ink.WithAlpha(0.25f);
            swatch.OutlineWidth = 2;
            Ui.Text(plot, "SwatchName", x + 24, y, BandNameWidth(shown), 26, shown, 18, TextAlign.Left, Ui.Ink);
            x += itemWidth + 10;
        }
        return y + 26;
    }

    /// <summary>A pale colour per weather, so the bands read as the sky of that stretch of the run.</summary>
    public static Color WeatherColor(string weather) => weather switch
    {
        "맑음" => Color.Hex("#FFF1C2"),
        "흐림" => Color.Hex("#E4E4E4"),
        "소나기" => Color.Hex("#D3EBFA"),
        "폭우" => Color.Hex("#B9D6EE"),
        "폭염" => Color.Hex("#FFD2BF"),
        "열대야" => Color.Hex("#D9D2F0"),
        _ => Color.Hex("#F2EDE4"),
    };

    private void Line(List<RunSample> samples, Func<int, float> x, Func<RunSample, float> y, Color color, string name)
    {
        for (var i = 1; i < samples.Count; i++)
        {
            var a = new Vector2(x(samples[i - 1].time), y(samples[i - 1]));
            var b = new Vector2(x(samples[i].time), y(samples[i]));
            var d = b - a;
            var length = d.Length();
            if (length < 0.5f) continue;
            var segment = new SceneObject(name, plot) { Size = new Vector2(length + 2, 4) };
            segment.LocalPosition = (a + b) / 2 - plot.Size / 2;
            // Screen y grows downwards and rotation turns counter-clockwise on screen.
            segment.Rotation = -MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            segment.AddComponent<Image>().Color = color;
        }
    }

    private const float AxisSize = 18;

    private void Axes(Vector4 area, float tempLow, float tempHigh, float goldHigh)
    {
        Ui.Text(plot, "TempHigh", 0, area.Y - 12, Margin - 6, 24, Formats.F1(tempHigh) + "°C", AxisSize, TextAlign.Right, TempLine);
        Ui.Text(plot, "TempLow", 0, area.Y + area.W - 12, Margin - 6, 24, Formats.F1(tempLow) + "°C", AxisSize, TextAlign.Right, TempLine);
        Ui.Text(plot, "GoldHigh", area.X + area.Z + 6, area.Y - 12, Margin - 6, 24, Short(goldHigh), AxisSize, TextAlign.Left, GoldLine);
        Ui.Text(plot, "GoldLow", area.X + area.Z + 6, area.Y + area.W - 12, Margin - 6, 24, "0", AxisSize, TextAlign.Left, GoldLine);
    }

    /// <summary>Time marks at a round step that puts two to four of them over the run, each where its time falls.</summary>
    private void TimeTicks(Vector4 area, int start, int end, int step, Func<int, float> x)
    {
        for (var t = start; t <= end; t += step)
        {
            var at = x(t);
            Ui.Panel(plot, "Tick", at - 1, area.Y + area.W, 2, 6, Ui.Ink.WithAlpha(0.4f));
            Ui.Text(plot, "Time", at - 48, area.Y + area.W + 8, 96, 28, DurationText(t), AxisSize);
        }
    }

    private static readonly int[] TickSteps = [10, 15, 30, 60, 120, 300, 600, 900, 1800, 3600, 7200];

    private static int TickStep(int span)
    {
        foreach (var step in TickSteps)
            if (span / step <= 3) return step;
        return TickSteps[^1] * (span / (3 * TickSteps[^1]) + 1);
    }

    private static string Short(float gold) => gold >= 1_000_000 ? Formats.F1(gold / 1_000_000) + "M"
        : gold >= 10_000 ? Formats.F1(gold / 1_000) + "K" : Formats.Gold((int)gold);

    /// <summary>"45초", "1분", "1분 51초", "1시간 5분": only the parts there are.</summary>
    private static string DurationText(int seconds)
    {
        var (h, m, s) = (seconds / 3600, seconds / 60 % 60, seconds % 60);
        var parts = new List<string>(3);
        if (h > 0) parts.Add(Texts.Format("{0}시간", h));
        if (m > 0) parts.Add(Texts.Format("{0}분", m));
        if (s > 0 || parts.Count == 0) parts.Add(Texts.Format("{0}초", s));
        return string.Join(' ', parts);
    }

    public static string StatsText(RunHistoryData data)
    {
        var seconds = data.samples.Count > 0 ? data.samples[^1].time : 0;
        return Texts.Format("플레이 {0} · 클릭 {1}회 · 선풍기 구매 {2}대\n이벤트 응답 {3}회 · 번 골드 <sprite=1>{4}",
            DurationText(seconds), Count(data.taps), Count(data.fansBought), Count(data.eventsAnswered), Count(data.goldEarned));
    }

    private static string Count(int n) => n == 0 ? "0" : Formats.Gold(n);
}
