/*
 * Holds one instance of each fixture material and mesh, built through FixtureModels when the class
 * is initialised, so placing another lever or alarm runs no model building.
 */
using Turnkey.Content.Tuning;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.Prison.Fixtures;

/// <summary>The materials of the fixtures' lamps, lit or not, and the shared meshes every fixture of a kind uses.</summary>
public static class FixtureLooks
{
    private const float LitGlow = 0.9f;

    public static readonly Material Fixture = new("Fixture");
    /// <summary>
    /// The lamp mesh is painted white, so the tint alone gives its colour; both lit materials share
    /// one glow, while LampUnlit sets no emission.
    /// </summary>
    public static readonly Material LampOpen = new("Lamp open") { Tint = Palette.LampOpen, Emission = LitGlow };
    public static readonly Material LampClosed = new("Lamp closed") { Tint = Palette.LampClosed, Emission = LitGlow };
    public static readonly Material LampUnlit = new("Lamp unlit") { Tint = Palette.LampUnlit };

    public static readonly Mesh LockBody = FixtureModels.LockBody();
    public static readonly Mesh Lamp = FixtureModels.Lamp();
    public static readonly Mesh LeverPlate = FixtureModels.LeverPlate();
    public static readonly Mesh LeverHandle = FixtureModels.LeverHandle();
    public static readonly Mesh AlarmBox = FixtureModels.AlarmBoxModel();
    public static readonly Mesh AlarmCap = FixtureModels.AlarmCapModel();
}
