/*
 * Stands in for a bought prison object in building tests: it keeps the latest interaction data and
 * built state, and appends a line per build call so a test can check their order.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.World.Buildings;

namespace Turnkey.Tests.Game.World.Buildings;

/// <summary>A bought object that only remembers what it was told.</summary>
public sealed class RecordingHandler : Component, IPurchasablePrisonObjectHandler
{
    public List<string> Calls { get; } = [];

    public BuildingInteractionData? Data { get; private set; }

    public bool IsBuilt { get; private set; }

    public void SetInteractionData(BuildingInteractionData? data) => Data = data;

    public void SetAsBuilt(bool isBuilt, bool isAnimated)
    {
        IsBuilt = isBuilt;
        // The text joins both flags, so (true, true) adds "built animated" and (false, false) adds
        // "unbuilt".
        Calls.Add($"{(isBuilt ? "built" : "unbuilt")}{(isAnimated ? " animated" : "")}");
    }
}
