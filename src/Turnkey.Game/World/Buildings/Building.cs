/*
 * Ties one configuration to the object in the scene that it sells, and keeps that object's lock
 * text and filing in step with the save. BuildingsController calls Init first, then SetBuilt,
 * which either files the object or labels its lock with a level number. SetAsCurrentLevelBuilding
 * runs after that and replaces the number on what is for sale now; in the reverse order SetBuilt
 * would write the number back.
 */
using System.Globalization;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Saving;

namespace Turnkey.Game.World.Buildings;

/// <summary>
/// Something the guard can buy, bound to its configuration: where its pin stands, where the camera looks from
/// while it is built, and the bought object it builds (found on its own object; several buildings may share one).
/// </summary>
public sealed class Building : Component
{
    private IPurchasablePrisonObjectHandler? _purchasablePrisonObjectHandler;
    private DataProvider? _dataProvider;
    private IBuildingRegistry? _prisonController;
    private LocalizedString _label;

    public required BuildingConfig Config { get; init; }

    public required Transform BuildTokenTransform { get; init; }

    public required Transform CameraTransform { get; init; }

    /// <summary>
    /// Looks the component up on first use if Awake has not run or found none, and throws here so
    /// that callers need no null check.
    /// </summary>
    public IPurchasablePrisonObjectHandler Handler =>
        _purchasablePrisonObjectHandler ??= GameObject.GetComponent<IPurchasablePrisonObjectHandler>()
            ?? throw new InvalidOperationException($"{Name} has nothing to build");

    public void Init(DataProvider dataProvider, IBuildingRegistry prisonController)
    {
        _dataProvider = dataProvider;
        _prisonController = prisonController;
        _label = Config.BuildingPinText.IsEmpty() ? Config.LocalizedName : Config.BuildingPinText;
    }

    public void SetBuilt(bool isBuilt, bool isAnimated)
    {
        Handler.SetAsBuilt(isBuilt, isAnimated);
        if (isBuilt)
        {
            Handler.SetInteractionData(null);
            Registry.TryAddBuilding(Handler);
            return;
        }

        // The data provider counts levels from 0 and the lock shows them from 1, so a result of 2
        // is shown as "3". With no data provider the lock shows "1".
        var level = (_dataProvider?.GetLevelForBuilding(Config) ?? 0) + 1;
        Handler.SetInteractionData(new BuildingInteractionData(_label, level.ToString(CultureInfo.InvariantCulture), InteractionIcon.CantOpenLock));
    }

    public void SetAsCurrentLevelBuilding()
    {
        // SetBuilt has cleared the lock text of a built object, and going on would bring it back.
        if (_dataProvider?.IsBuilt(Config) == true)
        {
            return;
        }

        Handler.SetInteractionData(new BuildingInteractionData(_label, string.Empty, InteractionIcon.CantOpenLock));
    }

    private IBuildingRegistry Registry => _prisonController ?? throw new InvalidOperationException($"{Name} is not initialised");

    protected override void Awake() => _purchasablePrisonObjectHandler ??= GameObject.GetComponent<IPurchasablePrisonObjectHandler>();
}
