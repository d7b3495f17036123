/*
 * Takes in built objects through TryAddBuilding, which Building.SetBuilt calls both at start-up
 * and on purchase. A new object is listed, passed on to the prison's registry, stored in the
 * property for its kind and, for courts and the post box, announced through Tell. An object
 * already listed stops at the first check, so it is neither passed on nor announced twice.
 */
using Turnkey.Game.Core;
using Turnkey.Game.World.Facilities;

namespace Turnkey.Game.World.Buildings;

/// <summary>
/// Files every built object once, keeps the courts and facilities by kind, and tells its observers when a court
/// or the post box is filed, so their wish objects can appear. Everything filed is handed on to the prison's
/// own registry, which keeps the cells.
/// </summary>
public sealed class BuiltObjectsRegistry(IBuildingRegistry? prison = null) : IBuildingRegistry
{
    private readonly List<IPurchasablePrisonObjectHandler> built = [];
    private readonly Observator<IBuiltCourtsObserver> observers = new();

    public IReadOnlyList<IPurchasablePrisonObjectHandler> Built => built;

    public PunchingBagsCourt? PunchingBagsCourt { get; private set; }

    public BasketballCourt? BasketballCourt { get; private set; }

    public BarbellsCourt? BarbellsCourt { get; private set; }

    public HorizontalBarCourt? HorizontalBarCourt { get; private set; }

    public PostBox? PostBox { get; private set; }

    public Bookshelf? Bookshelf { get; private set; }

    public Refrigerator? Refrigerator { get; private set; }

    public Telephones? Telephones { get; private set; }

    public VendingMachine? VendingMachine { get; private set; }

    /// <summary>
    /// Earlier filings are not repeated by TryAddBuilding for an observer that joins late; such an
    /// observer can read the court properties for what is already there.
    /// </summary>
    public void AddObserver(IBuiltCourtsObserver observer) => observers.AddObserver(observer);

    public void RemoveObserver(IBuiltCourtsObserver observer) => observers.RemoveObserver(observer);

    public bool TryAddBuilding(IPurchasablePrisonObjectHandler handler)
    {
        // Several buildings may share one handler, and each of them files it when built. The first
        // call returns true, and later ones return false with nothing changed.
        if (built.Contains(handler))
        {
            return false;
        }

        built.Add(handler);
        // The prison's own answer is not used: the result tells whether the object was new to this
        // registry, even for a kind the switch below does not name.
        prison?.TryAddBuilding(handler);
        switch (handler)
        {
            case PunchingBagsCourt court:
                // The property is set before the observers are told, so one that reads it during
                // the call finds the new court. A second court of the same kind would replace the
                // first here, while both stay in Built.
                PunchingBagsCourt = court;
                Tell(o => o.PrisonControllerOnBuildPunchingBagsCourt(court));
                break;
            case BasketballCourt court:
                BasketballCourt = court;
                Tell(o => o.PrisonControllerOnBuildBasketballCourt(court));
                break;
            case BarbellsCourt court:
                BarbellsCourt = court;
                Tell(o => o.PrisonControllerOnBuildBarbellsCourt(court));
                break;
            case HorizontalBarCourt court:
                HorizontalBarCourt = court;
                Tell(o => o.PrisonControllerOnBuildHorizontalBarCourt(court));
                break;
            case PostBox box:
                PostBox = box;
                Tell(o => o.PrisonControllerOnBuildPostBox(box));
                break;
            // From here on the kinds are stored without a call to Tell, as IBuiltCourtsObserver
            // has no method for them.
            case Bookshelf shelf:
                Bookshelf = shelf;
                break;
            case Refrigerator fridge:
                Refrigerator = fridge;
                break;
            case Telephones phones:
                Telephones = phones;
                break;
            case VendingMachine machine:
                VendingMachine = machine;
                break;
        }

        return true;
    }

    /// <summary>
    /// Calls the observers one after another within TryAddBuilding, so an exception from one keeps
    /// the rest from being told and passes on to the caller, with the object already filed.
    /// </summary>
    private void Tell(Action<IBuiltCourtsObserver> notify)
    {
        foreach (var observer in observers.Observers)
        {
            notify(observer);
        }
    }
}
