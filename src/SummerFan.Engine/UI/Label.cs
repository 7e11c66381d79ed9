namespace SummerFan.Engine;

/// <summary>A rich-text label inside its object's rectangle.</summary>
public sealed class Label : Widget
{
    private string text = "";
    private IReadOnlyList<RichTextRun>? runs;

    public float FontSize = 28f;
    public TextAlign Align = TextAlign.Center;
    public VerticalAlign VerticalAlign = VerticalAlign.Middle;
    public bool Wrap = true;
    /// <summary>Shrinks the font (down to <see cref="MinFontSize"/>) until the text fits its box.</summary>
    public bool AutoShrink = true;
    public float MinFontSize = 14f;
    public float LineSpacing = 1.15f;
    public Color ShadowColor = Color.Clear;

    public Label() => Color = Color.Black;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value == text) return;
            text = value;
            runs = null;
            Version++;
        }
    }

    /// <summary>Changes whenever the text does, so a renderer can keep its layout until then.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<RichTextRun> Runs => runs ??= RichText.Parse(text);
}
