/*
 * Separates gold from diamonds; an unset value reads as Gold.
 */
namespace SummerFan.Core;

public enum CoinType { Gold = 0, Diamond = 1 }
