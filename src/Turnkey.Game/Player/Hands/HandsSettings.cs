using System.Numerics;

namespace Turnkey.Game.Player.Hands;

/// <summary>One fitting of the first-person hands: the screen shape (width over height) it is for, and the hands' local place and scale there.</summary>
public readonly record struct HandsSettings(float TargetScreenRation, Vector3 HandsPosition, Vector3 HandsScale);
