namespace Turnkey.Engine.Physics;

/// <summary>A trigger pair that began (<see cref="Enter"/>) or ended in the last poll, waiting to be told.</summary>
internal readonly record struct TriggerEvent(bool Enter, ColliderShape Trigger, ColliderShape Other);
