/*
 * Gives a touch's stage; Input.GetTouch tests press, then release, then movement.
 */
namespace SummerFan.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended }
