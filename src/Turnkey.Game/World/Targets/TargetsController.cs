/*
 * Init ties this component to its two sources, the data provider's level event and the prisoners'
 * generator, and OnDestroy unties it from both. The callbacks pass no values on; the view rereads
 * them itself.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.Saving;

namespace Turnkey.Game.World.Targets;

/// <summary>Keeps the targets popover current: it refreshes when the prison level rises and when a prisoner is released.</summary>
public sealed class TargetsController : Component, IPrisonersGeneratorObserver
{
    private DataProvider? _dataProvider;
    private IPrisonTargetsView? _guiController;
    private IPrisonersGenerator? _prisonersGenerator;

    public void Init(DataProvider dataProvider, IPrisonTargetsView guiController, IPrisonersGenerator prisonersGenerator)
    {
        _dataProvider = dataProvider;
        _guiController = guiController;
        _prisonersGenerator = prisonersGenerator;
        dataProvider.OnPrisonLevelUpdated += OnPrisonLevelUpdated;
        prisonersGenerator.AddObserver(this);
    }

    /// <summary>
    /// The release must be counted in the saved data before this notice, or the view rereads the
    /// old number.
    /// </summary>
    public void PrisonersGeneratorReleasedPrisoner(IPrisonersGenerator prisonersGenerator, Component prisoner) => _guiController?.UpdateData();

    /// <summary>
    /// Empty because an arrival changes neither the released count nor the prison level.
    /// </summary>
    public void PrisonersGeneratorAddedNewPrisoner(IPrisonersGenerator prisonersGenerator, Component prisoner)
    {
    }

    protected override void OnDestroy()
    {
        // Null when destroyed before Init, with nothing to unsubscribe.
        if (_dataProvider is not null)
        {
            _dataProvider.OnPrisonLevelUpdated -= OnPrisonLevelUpdated;
        }

        _prisonersGenerator?.RemoveObserver(this);
    }

    private void OnPrisonLevelUpdated() => _guiController?.UpdateData();
}
