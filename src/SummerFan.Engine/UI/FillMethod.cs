/*
 * Selects how a filled Image shows its FillAmount; Image starts with Horizontal.
 */
namespace SummerFan.Engine;

public enum FillMethod { Horizontal, Vertical, Radial }
