/*
 * Carries one touch by value; Input.GetTouch gives it finger id 0.
 */
using System.Numerics;

namespace SummerFan.Engine;

public readonly record struct TouchPoint(int FingerId, Vector2 Position, TouchPhase Phase);
