using Turnkey.Engine.Scenes;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Tasks;

/// <summary>A task about prisoners: the first of them is the one a single task's row shows.</summary>
public abstract class PrisonersTask : PrisonTask
{
    /// <summary>What the task's prisoners are set to do once the task is offered or added; none leaves them be.</summary>
    public PrisonerRegularAction? InitAction { get; set; }

    /// <summary>Whether the task had prisoners and every one of them is gone from the prison.</summary>
    public bool HasLostItsPrisoners
    {
        get
        {
            var prisoners = GetPrisoners();
            return prisoners.Length > 0 && prisoners.All(prisoner => !prisoner.Exists());
        }
    }

    public abstract Prisoner[] GetPrisoners();
}
