namespace SummerFan.Engine;

/// <summary>A rich-text label inside its object's rectangle.</summary>
public sealed class Label : Widget
{
    // The text is either a string or, when set from a span, letters in a buffer kept from change to
    // change (a string is made only when asked for), so a counter ticking every frame makes no garbage.
    private string? text = "";
    private char[] letters = Array.Empty<char>();
    private int length;
    private List<RichTextRun> runs = new();
    private bool runsStale = true;

    public float FontSize = 28f;
    public TextAlign Align = TextAlign.Center;
    public VerticalAlign VerticalAlign = VerticalAlign.Middle;
    public bool Wrap = true;
    /// <summary>Shrinks the font (down to <see cref="MinFontSize"/>) until the text fits its box.</summary>
    public bool AutoShrink = true;
    public float MinFontSize = 14f;
    public float LineSpacing = 1.15f;
    /// <summary>Wrapped lines made about even in width, keeping their number, instead of filling each line in turn.</summary>
    public bool BalanceLines;
    public Color ShadowColor = Color.Clear;

    public Label() => Color = Color.Black;

    public string Text
    {
        get => text ??= new string(letters, 0, length);
        set
        {
            value ??= "";
            if (text != null ? value == text : value.AsSpan().SequenceEqual(TextSpan)) return;
            text = value;
            Changed();
        }
    }

    /// <summary>The text's letters, without making a string of them.</summary>
    public ReadOnlySpan<char> TextSpan => text != null ? text.AsSpan() : letters.AsSpan(0, length);

    /// <summary>Sets the text from letters written elsewhere (a formatted number, say); nothing changes when they are the same.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(TextSpan)) return;
        if (letters.Length < value.Length) letters = new char[Math.Max(value.Length, letters.Length * 2)];
        value.CopyTo(letters);
        length = value.Length;
        text = null;
        Changed();
    }

    private void Changed()
    {
        runsStale = true;
        Version++;
    }

    /// <summary>Changes whenever the text does, so a renderer can keep its layout until then.</summary>
    public int Version { get; private set; }

    /// <summary>The text's styled runs; their letters are in <see cref="TextSpan"/>.</summary>
    public IReadOnlyList<RichTextRun> Runs
    {
        get
        {
            if (runsStale) RichText.Parse(TextSpan, runs);
            runsStale = false;
            return runs;
        }
    }
}
