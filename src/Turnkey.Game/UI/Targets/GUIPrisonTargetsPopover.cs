using System.Globalization;
using Turnkey.Engine.Localization;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Configs;
using Turnkey.Game.Saving;
using Turnkey.Game.World.Targets;

namespace Turnkey.Game.UI.Targets;

/// <summary>
/// The popover of the prison's targets: one row per target with its progress, released prisoners as "5 / 20"
/// and prison levels as "2 /6". Rows of other kinds of target, and rows with no target, stay hidden.
/// </summary>
public sealed class GUIPrisonTargetsPopover : GUIPopover, IPrisonTargetsView
{
    private DataProvider? dataProvider;

    /// <summary>The rows in target order; as many as the prison can have targets.</summary>
    public required IReadOnlyList<GUIPrisonTargetView> Rows { get; init; }

    /// <summary>The released-prisoners target; its one argument is the number to release.</summary>
    public required LocalizedString ReleasedPrisonersTitle { get; init; }

    public required LocalizedString AllPrisonLevelsTitle { get; init; }

    /// <summary>Goes on from the targets to the prison at a glance; none leaves the popover without it.</summary>
    public Button? PrisonInfoButton { get; init; }

    /// <summary>Gives the popover the saved game whose targets it shows, and shows them.</summary>
    public void Init(DataProvider provider)
    {
        dataProvider = provider;
        UpdateData();
    }

    public void UpdateData()
    {
        var provider = dataProvider ?? throw new InvalidOperationException($"{nameof(GUIPrisonTargetsPopover)} on {Name} has not been initialised");
        var targets = provider.CurrentPrisonData.PrisonTargetDatas;
        for (var i = 0; i < Rows.Count; i++)
        {
            var row = Rows[i];
            var shown = i < targets.Length && Show(row, targets[i], provider);
            row.GameObject.SetActive(shown);
        }
    }

    private bool Show(GUIPrisonTargetView row, PrisonTargetData target, DataProvider provider)
    {
        switch (target.Target)
        {
            case TargetType.ReleasedPrisoners:
                var released = provider.GetPrisonersReleased();
                row.Set(
                    ReleasedPrisonersTitle.GetLocalizedString(target.TargetValue),
                    string.Format(CultureInfo.InvariantCulture, "{0} / {1}", released, target.TargetValue),
                    Fraction(released, target.TargetValue));
                return true;
            case TargetType.AllPrisonLevels:
                var level = provider.GetPrisonLevel() + 1;
                var levels = provider.GetPrisonLevelsNumber() + 1;
                row.Set(
                    AllPrisonLevelsTitle.GetLocalizedString(),
                    string.Format(CultureInfo.InvariantCulture, "{0} /{1}", level, levels),
                    Fraction(level, levels));
                return true;
            default:
                return false;
        }
    }

    private static float Fraction(int done, int target) => target <= 0 ? 1f : Math.Clamp(done / (float)target, 0f, 1f);
}
