using System.Globalization;
using Turnkey.Game.Configs;
using Turnkey.Game.Saving;

namespace Turnkey.Game.World.Targets;

/// <summary>
/// The progress text of each prison target, as the targets popover shows it: released prisoners as "5 / 20",
/// prison levels as "2 /6". Rows of other kinds of target stay empty.
/// </summary>
public sealed class PrisonTargetsReadout(DataProvider dataProvider) : IPrisonTargetsView
{
    private readonly List<string?> rows = [];

    /// <summary>One entry per target of the prison data, none for a kind that is not shown.</summary>
    public IReadOnlyList<string?> Rows => rows;

    public int Refreshes { get; private set; }

    public void UpdateData()
    {
        rows.Clear();
        foreach (var target in dataProvider.CurrentPrisonData.PrisonTargetDatas)
        {
            rows.Add(target.Target switch
            {
                TargetType.ReleasedPrisoners => string.Format(CultureInfo.InvariantCulture, "{0} / {1}", dataProvider.GetPrisonersReleased(), target.TargetValue),
                TargetType.AllPrisonLevels => string.Format(CultureInfo.InvariantCulture, "{0} /{1}", dataProvider.GetPrisonLevel() + 1, dataProvider.GetPrisonLevelsNumber() + 1),
                _ => null,
            });
        }

        Refreshes++;
    }
}
