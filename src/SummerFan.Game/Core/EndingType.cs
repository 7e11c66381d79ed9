/*
 * An unset value reads as instant, so none must be assigned.
 */
namespace SummerFan.Core;

public enum EndingType { instant = 0, select = 1, none = 2 }
