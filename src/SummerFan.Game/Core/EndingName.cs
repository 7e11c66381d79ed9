/*
 * Numbers the endings; an unset value reads as temp_low, not none.
 */
namespace SummerFan.Core;

public enum EndingName
{
    temp_low = 0, temp_high = 1, gold_low = 2, gold_high = 3, hp_low = 4, hp_high = 5,
    house = 6, fan = 7, weather = 8, playerstate = 9, special = 10, none = 11,
}
