using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Icons;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks.Generation;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Yard;

/// <summary>What every yard task shares: it is about its one prisoner, named in its title, and shows its kind's icon.</summary>
public static class YardTask
{
    public static SteppedPrisonersTask Build(TaskConfig config, Prisoner prisoner, PrisonTaskStep[] steps, TaskType iconKey, TaskGeneratorDeps deps) => new(config, [prisoner], steps)
    {
        Title = config.TaskTitle,
        TitleArguments = [prisoner.Name.GetLocalizedString()],
        Icon = deps.TaskViewIconsConfig.GetIcon(iconKey),
    };
}
