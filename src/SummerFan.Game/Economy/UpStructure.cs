using SummerFan.Core;
using SummerFan.Engine;

namespace SummerFan.Economy;

/// <summary>The kind of one upgrade-window row and the object that carries its entry.</summary>
public class UpStructure : Component
{
    public UpMenu structure;
    public SceneObject? self;

    public void CheckUP()
    {
        if (structure == UpMenu.none) return;
        if (self?.GetComponent<UpgradeInfo>() is { } entry) entry.alpha = structure;
    }
}
