using System.Numerics;
using SummerFan.Engine;

namespace SummerFan;

/// <summary>
/// Draws a run's history as a chart: the temperature as a line over bands coloured by the weather,
/// gold as a second line on its own scale, and the run's statistics underneath. Built from plain
/// widgets when shown, never per frame.
/// </summary>
public class RunChart : Component
{
    private const float Margin = 64, Top = 44, Bottom = 40;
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
        var area = new Vector4(Margin, Top, plot.Size.X - 2 * Margin, plot.Size.Y - Top - Bottom);
        var start = samples[0].time;
        var span = Math.Max(1, samples[^1].time - start);
        float X(RunSample s) => area.X + area.Z * (s.time - start) / span;
        var (tempLow, tempHigh) = Range(samples.Select(s => s.temp), 10);
        var goldHigh = Math.Max(1f, samples.Max(s => (float)s.gold));
        float TempY(RunSample s) => area.Y + area.W * (1 - (s.temp - tempLow) / (tempHigh - tempLow));
        float GoldY(RunSample s) => area.Y + area.W * (1 - s.gold / goldHigh);

        WeatherBands(samples, X, area);
        Line(samples, X, GoldY, GoldLine, "Gold");
        Line(samples, X, TempY, TempLine, "Temp");
        Axes(area, tempLow, tempHigh, goldHigh, samples[^1].time);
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

    private void WeatherBands(List<RunSample> samples, Func<RunSample, float> x, Vector4 area)
    {
        var start = 0;
        for (var i = 1; i <= samples.Count; i++)
        {
            if (i < samples.Count && samples[i].weather == samples[start].weather) continue;
            var left = x(samples[start]);
            var right = x(samples[Math.Min(i, samples.Count - 1)]);
            if (right > left) Ui.Panel(plot, "Band", left, area.Y, right - left, area.W, WeatherColor(samples[start].weather));
            // Named where the band is wide enough to hold the name.
            if (right - left >= 56)
                Ui.Text(plot, "BandName", left, area.Y + 4, right - left, 24, samples[start].weather, 17, TextAlign.Center, Ui.Ink);
            start = i;
        }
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

    private void Line(List<RunSample> samples, Func<RunSample, float> x, Func<RunSample, float> y, Color color, string name)
    {
        for (var i = 1; i < samples.Count; i++)
        {
            var a = new Vector2(x(samples[i - 1]), y(samples[i - 1]));
            var b = new Vector2(x(samples[i]), y(samples[i]));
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

    private void Axes(Vector4 area, float tempLow, float tempHigh, float goldHigh, int seconds)
    {
        const float size = 18;
        Ui.Text(plot, "TempHigh", 0, area.Y - 12, Margin - 6, 24, Formats.F1(tempHigh) + "°", size, TextAlign.Right, TempLine);
        Ui.Text(plot, "TempLow", 0, area.Y + area.W - 12, Margin - 6, 24, Formats.F1(tempLow) + "°", size, TextAlign.Right, TempLine);
        Ui.Text(plot, "GoldHigh", area.X + area.Z + 6, area.Y - 12, Margin - 6, 24, Short(goldHigh), size, TextAlign.Left, GoldLine);
        Ui.Text(plot, "GoldLow", area.X + area.Z + 6, area.Y + area.W - 12, Margin - 6, 24, "0", size, TextAlign.Left, GoldLine);
        Ui.Text(plot, "TimeStart", area.X - 30, area.Y + area.W + 6, 60, 28, "0분", size);
        Ui.Text(plot, "TimeEnd", area.X + area.Z - 50, area.Y + area.W + 6, 100, 28, MinutesText(seconds), size);
        Ui.Text(plot, "Legend", 0, 4, plot.Size.X, 34,
            "<color=#F2613F>━ 온도</color>    <color=#C98A00>━ 골드</color>    배경: 날씨", 20);
    }

    private static string Short(float gold) => gold >= 1_000_000 ? Formats.F1(gold / 1_000_000) + "M"
        : gold >= 10_000 ? Formats.F1(gold / 1_000) + "K" : Formats.Gold((int)gold);

    private static string MinutesText(int seconds) => seconds < 60 ? $"{seconds}초" : $"{seconds / 60}분";

    public static string StatsText(RunHistoryData data)
    {
        var seconds = data.samples.Count > 0 ? data.samples[^1].time : 0;
        return $"플레이 {seconds / 60}분 {seconds % 60}초 · 터치 {Count(data.taps)}회 · 선풍기 구매 {Count(data.fansBought)}대\n" +
               $"이벤트 응답 {Count(data.eventsAnswered)}회 · 번 골드 <sprite=1>{Count(data.goldEarned)}";
    }

    private static string Count(int n) => n == 0 ? "0" : Formats.Gold(n);
}
