using SummerFan.Desktop.Text;
using Xunit;

namespace SummerFan.Tests.Desktop;

public class LineBreakerTests
{
    private readonly record struct Letter(int Codepoint, bool IsSpace, bool IsIcon, bool IsLineBreak, float Advance) : ILineItem;

    [Theory]
    // Every letter, space and icon (■) is one unit wide; lines come back split by '/'.
    [InlineData("레벨이 오를수록 시원해집니다", 8, "레벨이 오를수록/시원해집니다")] // Korean breaks at spaces only
    [InlineData("선풍기를 사면 됩니다", 5, "선풍기를/사면/됩니다")]
    [InlineData("덜컹덜컹덜컹 소리", 4, "덜컹덜컹/덜컹/소리")] // a word wider than the line breaks between syllables
    [InlineData("가나다라!", 4, "가나다/라!")] // ... but never right before closing punctuation
    [InlineData("좋아요 최고!!", 4, "좋아요/최고!!")]
    [InlineData("온도가 올라요.", 6, "온도가/올라요.")]
    [InlineData("와 !", 2, "와 !")] // no place is left at all: the mark hangs past the edge
    [InlineData("이미 \"최고\"입니다", 6, "이미/\"최고\"입니/다")] // a quote after a space opens, so it may start a line
    [InlineData("日本語の文章です。", 3, "日本語/の文章/です。")] // Chinese and Japanese break anywhere
    [InlineData("tap to cool down", 7, "tap to/cool/down")]
    [InlineData("골드■100", 3, "골드■/100")] // an icon may end or start a line
    [InlineData("가\n나다", 9, "가/나다")]
    public void LinesBreakBetweenWordsAndNeverBeforeClosingPunctuation(string text, float width, string expected)
    {
        var items = text.EnumerateRunes().Select(r => new Letter(
            r.Value == '■' || r.Value == '\n' ? 0 : r.Value, r.Value == ' ', r.Value == '■', r.Value == '\n', 1f)).ToList();
        var lines = new List<(int Start, int End)>();
        LineBreaker.Break(items, width, lines);

        var shown = lines.Select(l => string.Concat(text.EnumerateRunes().Skip(l.Start).Take(l.End - l.Start)).Trim(' '));
        Assert.Equal(expected, string.Join('/', shown));
    }
}
