/*
 * Names the vertical placements of text; Top is the default value.
 */
namespace SummerFan.Engine;

public enum VerticalAlign { Top, Middle, Bottom }
