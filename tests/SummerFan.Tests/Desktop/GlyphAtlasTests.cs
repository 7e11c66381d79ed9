using System.Numerics;
using SummerFan.Desktop.Text;
using SummerFan.Engine;
using Xunit;

namespace SummerFan.Tests.Desktop;

public class GlyphAtlasTests
{
    [Fact]
    public void TheLargeAtlasGetsTheLettersOfTextsDrawnLargeAndNoOthers()
    {
        var font = FontLocator.Find(null, null, Path.Combine(Path.GetTempPath(), "summerfan-test-font.txt"), _ => { }, out var problem)
                   ?? throw new InvalidOperationException(problem);
        using var atlas = new GlyphAtlas(font, text => text("여름 선풍기 바람"), _ => { });
        var typesetter = new LabelTypesetter(atlas, 1f);
        var label = new SceneObject("Title") { Size = new Vector2(600, 200) }.AddComponent<Label>();
        label.Text = "여름 <size=100>바람</size>";
        typesetter.Layout(label, label.Owner.Size, new LabelLayout());

        var missing = atlas.Glyph(1, '?');
        // A run drawn large brings its letters, even when the label's own size is small.
        Assert.NotEqual(missing, atlas.Glyph(1, '바'));
        Assert.NotEqual(missing, atlas.Glyph(1, '람'));
        // Letters only ever drawn small stay out of the large atlas.
        Assert.Equal(missing, atlas.Glyph(1, '풍'));
        Assert.NotEqual(atlas.Glyph(0, '?'), atlas.Glyph(0, '풍'));
    }
}
