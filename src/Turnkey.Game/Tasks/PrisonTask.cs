using Turnkey.Engine.Localization;

namespace Turnkey.Game.Tasks;

/// <summary>
/// A job of the prison day that a prisoner can offer the guard in a dialogue. The day's task families derive from
/// it; the dialogue only hands the offered task to whoever takes it on.
/// </summary>
public abstract class PrisonTask
{
    /// <summary>The task's name on the HUD's task list.</summary>
    public LocalizedString Title { get; init; }
}
