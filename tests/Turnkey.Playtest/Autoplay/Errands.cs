using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.World.Doors;
using Turnkey.Game.World.Facilities;
using Turnkey.Game.World.Furniture;
using Turnkey.Game.World.Switches;
using static Turnkey.Playtest.Autoplay.Attention;

namespace Turnkey.Playtest.Autoplay;

/// <summary>
/// A part of the autoplayer: does what a marker asks, bringing a prisoner what he waits for, working a marked
/// thing or leading the way to a marked place.
/// </summary>
internal sealed class Errands
{
    /// <summary>How long a marked place is waited in, or watched when it takes no action.</summary>
    public const float PlaceRest = 3f;

    /// <summary>How near a marked place on the floor must be to stand in it.</summary>
    private const float PlaceReach = 0.5f;
    private const float PlaceWalkSeconds = 30f;

    /// <summary>How long a drawn ring is stood in for a fight to come to the guard.</summary>
    private const float RingWaitSeconds = 20f;

    /// <summary>How long the hands are given to take or give a thing.</summary>
    private const float HandsSeconds = 1.2f;

    // After a press, what was worked is left be a while: a prisoner a moment, a thing to take a little longer,
    // a locker's shelf twice that, and a fixture long enough for what it started to play out.
    private const float PrisonerRest = 3f;
    private const float ThingRest = 2f;
    private const float LockerRest = ThingRest * 2f;
    private const float FixtureRest = 20f;

    // A prisoner on whom a press did nothing is given room: the guard steps back this far and waits.
    private const float RoomRest = 6f;
    private const float RoomDistance = 3f;
    private const float RoomFloorSearch = 1f;
    private const float RoomReach = 0.6f;
    private const float RoomWalkSeconds = 6f;

    private readonly Attention attention;
    private readonly GuardControls controls;
    private readonly ScreenReading screen;
    private readonly Walking walking;
    private readonly Aiming aiming;

    public Errands(Attention attention, Walking walking)
    {
        this.attention = attention;
        controls = attention.Controls;
        screen = attention.Screen;
        this.walking = walking;
        aiming = walking.Aiming;
    }

    /// <summary>
    /// Meets a marked prisoner who waits for something: with it in hand, goes and gives it; with something else,
    /// throws that away first (but a parcel is posted); empty-handed, fetches the kind of thing his marker shows.
    /// </summary>
    private IEnumerable<bool> Serve(OffScreenTarget target, Prisoner prisoner, ExpectedObject wanted)
    {
        var held = screen.Held;
        if (held is not null && ScreenReading.IsWanted(held, wanted))
        {
            return Use(target, skipWants: true);
        }

        // A parcel in hand goes to the marked post box first: thrown away, its sender would have to give it again.
        if (held is Parcel && screen.Marked().FirstOrDefault(mark => ScreenReading.Owner(mark) is PostBox) is { } postBox)
        {
            return Use(postBox);
        }

        if (held is not null)
        {
            return attention.Once(() => controls.Tap(Key.R), $"throwing away {held.GameObject.Name}, which {prisoner.GameObject.Name} does not want");
        }

        return Fetch(target, wanted);
    }

    /// <summary>Takes the nearest thing of the kind a prisoner waits for, from its shelf, its wall or the floor.</summary>
    private IEnumerable<bool> Fetch(OffScreenTarget target, ExpectedObject wanted)
    {
        var feet = controls.Feet;
        var thing = screen.Things(wanted).OrderBy(t => Vector3.Distance(feet, t.Transform.Position)).FirstOrDefault();
        if (thing is null)
        {
            attention.Rest(target, Attention.GiveUpSeconds, $"sees no {wanted} anywhere to bring");
            yield break;
        }

        foreach (var step in OpenCellAround(thing))
        {
            yield return step;
        }

        attention.Doing = $"fetching {thing.GameObject.Name} for the {wanted} wanted";
        var arrived = false;
        foreach (var _ in walking.WalkTo(() => ScreenReading.FloorOf(thing), Walking.Reach, result => arrived = result))
        {
            yield return true;
        }

        var aimed = false;
        if (arrived)
        {
            foreach (var _ in aiming.AimAt(thing, ScreenReading.MiddleOf(thing), () => screen.Aimed is PickableObject p && ScreenReading.IsWanted(p, wanted), result => aimed = result))
            {
                yield return true;
            }
        }

        if (!aimed)
        {
            attention.Rest(target, Attention.GiveUpSeconds, $"cannot take {thing.GameObject.Name} at {Where(thing.Transform.Position)}");
            yield break;
        }

        controls.Tap(Key.E);
        foreach (var _ in attention.Wait(HandsSeconds))
        {
            yield return true;
        }
    }

    /// <summary>Takes the nearest thing of a kind that lies loose, in no one's hands and in use by no one.</summary>
    public IEnumerable<bool> FetchLoose<T>(OffScreenTarget target)
        where T : PickableObject
    {
        var feet = controls.Feet;
        // Those that would not come up before are left be a while.
        var thing = controls.Host.Scenes.Active?.FindAll<T>()
            .Where(t => t.CurrentState == CollectableObjectState.Leaved && t.IsInteractable && t.GameObject.GetComponentInParent<Prisoner>() is null)
            .Where(t => !(attention.Untakeable.TryGetValue(t, out var until) && until > attention.Now))
            .OrderBy(t => Vector3.Distance(feet, t.Transform.Position))
            .FirstOrDefault();
        if (thing is null)
        {
            attention.Rest(target, PlaceRest, $"sees no {typeof(T).Name} lying about for the empty {target.Transform.Parent?.GameObject.Name}");
            yield break;
        }

        foreach (var step in OpenCellAround(thing))
        {
            yield return step;
        }

        attention.Doing = $"picking up {thing.GameObject.Name} where it lies";
        var arrived = false;
        foreach (var _ in walking.WalkTo(() => ScreenReading.FloorOf(thing), Walking.Reach, result => arrived = result))
        {
            yield return true;
        }

        var aimed = false;
        if (arrived)
        {
            foreach (var _ in aiming.AimAt(thing, ScreenReading.MiddleOf(thing), () => screen.Aimed is { } seen && seen.GameObject == thing.GameObject, result => aimed = result))
            {
                yield return true;
            }
        }

        if (!aimed)
        {
            attention.Untakeable[thing] = attention.Now + Attention.GiveUpSeconds;
            attention.Finding($"cannot pick up {thing.GameObject.Name} at {Where(thing.Transform.Position)}");
            yield break;
        }

        controls.Tap(Key.E);
        foreach (var _ in attention.Wait(HandsSeconds))
        {
            yield return true;
        }
    }

    /// <summary>Opens the shut cell a thing lies in, by its gate's lock, so that the guard can walk in and take it.</summary>
    private IEnumerable<bool> OpenCellAround(PickableObject thing)
    {
        if (walking.Doors.ShutGateAround(controls.Feet, ScreenReading.FloorOf(thing)) is not { } gate)
        {
            return [];
        }

        attention.Doing = $"opening {gate.GameObject.Name}, where {thing.GameObject.Name} lies";
        return walking.Doors.OpenDoor(gate);
    }

    /// <summary>Walks up to a marked thing, aims at it and presses the action key.</summary>
    public IEnumerable<bool> Use(OffScreenTarget target, bool skipWants = false)
    {
        if (!skipWants && ScreenReading.PrisonerOf(target) is { } prisoner && ScreenReading.WantOf(prisoner) is { } wanted)
        {
            foreach (var step in Serve(target, prisoner, wanted))
            {
                yield return step;
            }

            yield break;
        }

        if (ScreenReading.PrisonerOf(target) is { } talker && screen.Held is { } busy && talker.Interactor.PrisonerInteractionData is { InterType: not PrisonerInteractionData.InteractionType.ExpectedObject })
        {
            // Talking takes empty hands.
            attention.Doing = $"putting down {busy.GameObject.Name} to talk to {talker.GameObject.Name}";
            controls.Tap(Key.R);
            yield return true;
        }

        var owner = ScreenReading.Owner(target);
        var name = owner.GameObject.Name;
        if (ScreenReading.AimPointOf(target, controls.Eye) is null && target.Transform.Parent?.GameObject.GetComponent<TrayContainer>() is not null)
        {
            // The trolley is bare: a tray lies about somewhere, where it was put down.
            foreach (var step in FetchLoose<Tray>(target))
            {
                yield return step;
            }

            yield break;
        }

        if (ScreenReading.AimPointOf(target, controls.Eye) is null && target.Transform.Parent?.GameObject.GetComponent<Shelf>() is { } bare)
        {
            // A bare shelf: what it held lies about somewhere, and the one waiting still wants it. Which kind that
            // is the shelf's own look tells, as medicine boxes belong on the medicine shelf.
            if (screen.KindOn(bare) is not { } lacking)
            {
                attention.Rest(target, Attention.GiveUpSeconds, $"sees nothing anywhere that belongs on {bare.GameObject.Name}");
                yield break;
            }

            foreach (var step in Fetch(target, lacking))
            {
                yield return step;
            }

            yield break;
        }

        if (ScreenReading.AimPointOf(target, controls.Eye) is null)
        {
            foreach (var step in StandIn(target))
            {
                yield return step;
            }

            yield break;
        }

        if (owner == target && screen.Held is { } full && (target.Transform.Parent?.GameObject ?? target.GameObject).GetComponentsInChildren<PickableObject>().Count > 0)
        {
            // A shelf or a stack to take from: one thing at a time.
            attention.Doing = $"throwing away {full.GameObject.Name} to take from {name}";
            controls.Tap(Key.R);
            yield return true;
        }

        attention.Doing = $"going to {name}";
        var started = attention.Now;
        var arrived = false;
        var walk = owner is Locker locker
            ? walking.Doors.WalkUpTo(locker, result => arrived = result, opensDoors: true, goesOn: () => target.IsVisible)
            : walking.WalkTo(() => ScreenReading.FloorOf(owner), Walking.Reach, result => arrived = result);
        foreach (var _ in walk)
        {
            if (!target.IsVisible)
            {
                yield break;
            }

            yield return true;
        }

        if (!arrived)
        {
            attention.Rest(target, Attention.GiveUpSeconds, $"cannot walk to {name} at {Where(ScreenReading.StandingFloorOf(owner, controls.Eye))}");
            yield break;
        }

        var aimed = false;
        foreach (var _ in aiming.AimAt(target, result => aimed = result))
        {
            yield return true;
        }

        if (!aimed)
        {
            attention.Rest(target, Attention.GiveUpSeconds, $"cannot aim at {name} at {Where(ScreenReading.StandingFloorOf(owner, controls.Eye))} after {attention.Now - started:F0} s");
            yield break;
        }

        attention.Doing = ScreenReading.PrisonerOf(target) is { } worked
            ? $"working {name} (holding {screen.Held?.GameObject.Name ?? "nothing"}; he shows {worked.Interactor.PrisonerInteractionData?.InterType}/{worked.Interactor.PrisonerInteractionData?.ExpectedObject}, can act {worked.Interactor.IsInteractable} {string.Join('+', worked.Interactor.DisableReasons)})"
            : $"working {name}";
        foreach (var _ in aiming.Settle(target))
        {
            yield return true;
        }

        controls.Tap(Key.E);
        if (owner is AlarmButton)
        {
            attention.RangAt = attention.Now;
        }

        var rest = ScreenReading.PrisonerOf(target) is not null ? PrisonerRest : owner == target ? ThingRest : FixtureRest;
        if (owner is Locker || target.Transform.Parent?.GameObject.GetComponent<Locker>() is not null)
        {
            rest = LockerRest;
        }

        if (owner is FoodTableFoodView)
        {
            // A dish puts one portion on the tray a press, and its mark stays up while the order lacks that food.
            rest = ThingRest;
        }

        attention.Resting[target] = attention.Now + rest;
        var heldBefore = screen.Held;
        foreach (var _ in attention.Wait(HandsSeconds))
        {
            yield return true;
        }

        if (ScreenReading.PrisonerOf(target) is { } waiting && screen.Dialogue is null && screen.Held == heldBefore && target.IsVisible)
        {
            // Nothing came of it: perhaps the guard stands where the prisoner is headed. Step back and give him room.
            attention.Doing = $"giving {waiting.GameObject.Name} room";
            attention.Resting[target] = attention.Now + RoomRest;
            var away = Flat(controls.Feet) - ScreenReading.FloorOf(waiting);
            away = away.LengthSquared() > Attention.SameSpotSquared ? Vector3.Normalize(away) : Vector3.UnitX;
            var back = Flat(controls.Feet) + (away * RoomDistance);
            if (Navigation.SamplePosition(back, RoomFloorSearch, out var hit))
            {
                foreach (var _ in walking.WalkTo(() => hit.Position, RoomReach, _ => { }, opensDoors: false, longest: RoomWalkSeconds))
                {
                    yield return true;
                }
            }
        }
    }

    /// <summary>Walks into a marked place, as where prisoners are led to, and waits there a moment.</summary>
    public IEnumerable<bool> StandIn(OffScreenTarget target)
    {
        var name = target.Transform.Parent?.GameObject.Name ?? target.GameObject.Name;
        if (!Navigation.SamplePosition(ScreenReading.FloorOf(target), PlaceReach, out _))
        {
            // A mark on a thing that takes no action, such as a counter: keep out of the way and watch it.
            attention.Doing = $"watching {name}";
            attention.Resting[target] = attention.Now + PlaceRest;
            foreach (var _ in attention.Wait(PlaceRest))
            {
                yield return true;
            }

            yield break;
        }

        attention.Doing = $"leading the way to {name}";

        // A ring drawn on the floor is walked to for as long as it is drawn, marked or not; it goes once the
        // guard has stepped in.
        var ring = target.GameObject.GetComponentInParent<TargetArea>();
        var isRing = ring is not null;
        bool Shown() => ring is not null ? ring.IsActive : target.IsVisible;
        var arrived = false;
        foreach (var _ in walking.WalkTo(() => ScreenReading.FloorOf(target), PlaceReach, result => arrived = result, opensDoors: true, longest: PlaceWalkSeconds))
        {
            if (!Shown())
            {
                break;
            }

            yield return true;
        }

        controls.Let(Key.W);
        var steppedIn = isRing && !Shown();
        if (!steppedIn && !arrived && Vector3.Distance(Flat(controls.Feet), ScreenReading.FloorOf(target)) > Walking.ArmsReach)
        {
            attention.Rest(target, Attention.GiveUpSeconds, $"cannot walk to {name} at {Where(ScreenReading.FloorOf(target))}");
            yield break;
        }

        if (!isRing && !target.IsVisible)
        {
            yield break;
        }

        // In a drawn ring the guard stays until the fight comes to him or the wait runs out.
        var until = attention.Now + (isRing ? RingWaitSeconds : PlaceRest);
        while (attention.Now < until && (isRing ? !(screen.GuardFights || screen.Fighters().Any()) : target.IsVisible))
        {
            yield return true;
        }

        if (!isRing)
        {
            attention.Resting[target] = attention.Now + PlaceRest;
        }
    }
}
