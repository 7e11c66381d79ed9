/*
 * Numbers five kinds of item explicitly, from 0 to 4.
 */
namespace SummerFan.Core;

public enum ItemType { Fan = 0, Diamond = 1, Gold = 2, Upgrade = 3, Other = 4 }
