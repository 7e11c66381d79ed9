/*
 * Names the kinds of upgrade that upgrade entries and ending skills refer to.
 */
namespace SummerFan.Core;

public enum UpMenu { fanUpValue = 0, clickUpValue = 1, hpdUpValue = 2, autoclickUpValue = 3, autoclick_countUpValue = 4, none = 5 }
