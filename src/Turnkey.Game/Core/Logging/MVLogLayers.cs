/*
 * Supplies the layerName text that MVDebug puts in brackets ahead of a message when no prefix is
 * given, as in "[Common] message". It only labels lines: MVDebug does not filter by layer.
 */
namespace Turnkey.Game.Core.Logging;

/// <summary>The areas of the game that log messages name.</summary>
public static class MVLogLayers
{
    public const string Common = "Common";
    public const string TasksGeneration = "Tasks Generation";
    public const string PrisonerState = "Prisoner State";
    public const string PlayerInteractor = "Player Interactor";
    public const string PrisonersGeneration = "Prisoners Generation";
    public const string FileSystem = "File System";
    /// <summary>
    /// Being const, the text is copied into calling assemblies when they compile.
    /// </summary>
    public const string StateMachine = "State Machine";
    public const string CollectableObjectsSystem = "Collectable Objects System";
    public const string SteppedPrisonersTask = "Stepped Prisoners Task";
    public const string HandsController = "Hands Controller";
    public const string Audio = "Audio";
    public const string Environment = "Environment";
}
