namespace SummerFan.Core;

/// <summary>Upgrade levels granted by an ending skill.</summary>
[Serializable]
public struct upgrade_
{
    public UpMenu type_;
    public int level;
    public bool check_;
}
