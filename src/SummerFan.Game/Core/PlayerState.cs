/*
 * Numbers the conditions; PlayerStateManager indexes its looks by these values.
 */
namespace SummerFan.Core;

public enum PlayerState { Cold = 0, AirConditioner = 1, satisfied = 2, Normal = 3, Heat = 4, HeatStroke = 5, none = 6 }
