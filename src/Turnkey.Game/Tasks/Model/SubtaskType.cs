namespace Turnkey.Game.Tasks.Model;

/// <summary>The kind of a step: something to do, or something to take.</summary>
public enum SubtaskType
{
    Interact = 0,
    Take = 1,
}
