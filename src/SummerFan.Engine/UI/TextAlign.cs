/*
 * Names the horizontal placements of text; Left is the default value.
 */
namespace SummerFan.Engine;

public enum TextAlign { Left, Center, Right }
