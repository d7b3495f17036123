namespace Turnkey.Engine.Scenes;

/// <summary>
/// What poses a skeleton's bones, and may put off writing a step's pose to them until something reads or sets one,
/// so that figures nobody looks at cost no posing.
/// </summary>
internal interface IPoseSource
{
    /// <summary>Writes the pose owed to the bones, if one is.</summary>
    void SettlePose();
}
