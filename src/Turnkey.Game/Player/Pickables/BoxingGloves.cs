namespace Turnkey.Game.Player.Pickables;

/// <summary>A carried object of its own kind: the gloves for the punching bags.</summary>
public sealed class BoxingGloves : PickableObject
{
}
