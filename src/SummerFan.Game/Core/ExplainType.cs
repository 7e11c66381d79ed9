/*
 * Picks a window's help text; GameManager.OpenMenu skips help for none.
 */
namespace SummerFan.Core;

public enum ExplainType { MainHome = 0, Inventory = 1, Store = 2, FanAlbum = 3, EndingAlbum = 4, EndingSkill = 5, Upgrade = 6, none = 7 }
