/*
 * Tells events apart; NONE is 8, so zero means ElectricTax.
 */
namespace SummerFan.Core;

public enum EventType { ElectricTax = 0, FanBreak = 1, Flooding = 2, Meteor = 3, Prevention = 4, Ending = 5, ComingAutumn = 6, Other = 7, NONE = 8 }
