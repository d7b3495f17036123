namespace Turnkey.Game.Player.Interaction;

/// <summary>A selectable thing the action key works: a lever, a button, a dish of the food counter.</summary>
public interface IActionObject : IInteractableObject
{
    void PerformAction();
}
