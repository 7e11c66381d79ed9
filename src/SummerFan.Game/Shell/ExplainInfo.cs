using SummerFan.Core;

namespace SummerFan.Shell;

/// <summary>One window's explanation pages and where the player is in them.</summary>
[Serializable]
public class ExplainInfo
{
    public string[] explainText = Array.Empty<string>();
    /// <summary>The next page to show; 0 while the set is not showing.</summary>
    public int idx;
    /// <summary>1 once the player ticked do-not-show-again.</summary>
    public int checkFlag;
    public ExplainType type = ExplainType.none;

    /// <summary>A copy of its own for a scene built from shared content; the pages are never changed.</summary>
    public ExplainInfo Copy() => (ExplainInfo)MemberwiseClone();
}
