using System.Numerics;
using Halvane.Services.Ads;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Tutorial;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Tutorial;
using Turnkey.Game.World.Doors;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Playtest.Autoplay;

/// <summary>
/// What the autoplayer reads off the screen: the markers drawn on the HUD and where their things stand, the name
/// under the dot, the dialogue and the popover that are up and their buttons, the health bars over fighters, and
/// whether the hands hold the baton. Nothing here reads a task or a rule.
/// </summary>
internal sealed class ScreenReading(GuardControls controls)
{
    private static readonly string[] AdWords = ["watch", "video", " ad", "ad ", "advert"];
    private static readonly string[] DeclineWords = ["not ", "no", "in a minute", "hold on", "stay a while", "later", "cancel", "close", "skip"];
    private static readonly string[] AgreeWords = ["yes", "ok", "continue", "claim", "collect", "build", "buy", "next", "great", "got it", "start", "play", "wake", "done", "thanks"];

    /// <summary>A button that plays an advertisement: never pressed, even when it is the only one.</summary>
    private const int AdScore = -10;

    /// <summary>The half angle of the view's middle, where a player notices what lies there.</summary>
    private const float SightHalfDegrees = 35f;

    private static readonly float SightCosine = MathF.Cos(SightHalfDegrees * MathF.PI / 180f);

    private readonly List<RaycastHit> sightHits = [];
    private Scene? scene;
    private GUIController? gui;
    private GUIOffScreenMarkers? markers;
    private PlayerObjectsInteractor? interactor;
    private List<GUIPopover> popovers = [];
    private TutorialController? tutorial;
    private FakeAdWindow? adWindow;

    private Scene? Scene => controls.Host.Scenes.Active;

    /// <summary>The things marked on the HUD now, each as the marker shows it.</summary>
    public IEnumerable<OffScreenTarget> Marked()
    {
        Refresh();
        if (markers is null)
        {
            yield break;
        }

        foreach (var marker in markers.Markers)
        {
            if (marker.Target is { } target && target.Exists() && target.IsVisible && target.GameObject.ActiveInHierarchy)
            {
                yield return target;
            }
        }
    }

    /// <summary>What the dot rests on, as the label under it names it.</summary>
    public Component? Aimed
    {
        get
        {
            Refresh();
            return interactor?.CurrentObject as Component;
        }
    }

    /// <summary>The icon the dot shows for what it rests on, as an open or a forbidden lock.</summary>
    public InteractionIcon DotIcon
    {
        get
        {
            Refresh();
            return gui?.HudView.InteractionView.ShownIcon ?? InteractionIcon.None;
        }
    }

    /// <summary>Whether the guard's hands show the baton rather than what they hold.</summary>
    public bool HoldsBaton
    {
        get
        {
            Refresh();
            return interactor?.InteractionType == PlayerInteractionType.Combat;
        }
    }

    /// <summary>Whether the hands hold anything.</summary>
    public bool HoldsSomething
    {
        get
        {
            Refresh();
            return interactor?.PickedObject is not null;
        }
    }

    /// <summary>What the hands hold.</summary>
    public PickableObject? Held
    {
        get
        {
            Refresh();
            return interactor?.PickedObject;
        }
    }

    /// <summary>The kind of thing a prisoner's marker shows he waits for, if it shows one.</summary>
    public static ExpectedObject? WantOf(Prisoner prisoner) =>
        prisoner.Interactor.PrisonerInteractionData is { InterType: PrisonerInteractionData.InteractionType.ExpectedObject, ExpectedObject: var wanted and not ExpectedObject.None and not ExpectedObject.Eat }
            ? wanted
            : null;

    /// <summary>Whether a thing is of the kind a waiting prisoner's marker shows.</summary>
    public static bool IsWanted(PickableObject thing, ExpectedObject wanted) => wanted switch
    {
        ExpectedObject.Bandages => thing is Bandages,
        ExpectedObject.Gloves => thing is BoxingGloves,
        ExpectedObject.Guitar => thing is Guitar,
        ExpectedObject.CleanUp => thing is CleanUpTools,
        ExpectedObject.Clothes => thing is Clothes,
        ExpectedObject.Medicine => thing is Medical,
        ExpectedObject.Book => thing is Book,
        ExpectedObject.BasketBall => thing is Ball,
        ExpectedObject.Paper => thing is Paper,
        _ => false,
    };

    /// <summary>The things of a kind lying about, on shelves and walls or on the floor, but not in anyone's hands.</summary>
    public IEnumerable<PickableObject> Things(ExpectedObject wanted)
    {
        if (Scene is not { } active)
        {
            yield break;
        }

        foreach (var thing in active.FindAll<PickableObject>())
        {
            if (IsWanted(thing, wanted) && thing.GameObject.GetComponentInParent<Prisoner>() is null && thing != interactor?.PickedObject)
            {
                yield return thing;
            }
        }
    }

    /// <summary>
    /// The kind of wish object a shelf holds, known from the look of its things, those on it or taken from it
    /// (which may lie anywhere); none when none of them is left in the prison.
    /// </summary>
    public ExpectedObject? KindOn(Shelf shelf)
    {
        var sample = Scene?.FindAll<PickableObject>().FirstOrDefault(thing => thing.GameObject.Template is { } made && made == shelf.ObjectTemplate);
        if (sample is null)
        {
            return null;
        }

        foreach (var kind in Enum.GetValues<ExpectedObject>())
        {
            if (IsWanted(sample, kind))
            {
                return kind;
            }
        }

        return null;
    }

    /// <summary>Whether the HUD shows the guard's own health bar, as it does while someone fights him.</summary>
    public bool GuardFights
    {
        get
        {
            Refresh();
            return gui?.HudView.CombatView.GameObject.ActiveInHierarchy == true;
        }
    }

    public GUIDialogueView? Dialogue
    {
        get
        {
            Refresh();
            return gui?.DialogueView is { IsOpen: true } view ? view : null;
        }
    }

    public GUISettingsPopover? Settings
    {
        get
        {
            Refresh();
            return gui?.SettingsPopover;
        }
    }

    /// <summary>The advertisement's window, while it covers the screen.</summary>
    public FakeAdWindow? AdWindow
    {
        get
        {
            Refresh();
            return adWindow is { } window && window.Exists() && window.GameObject.ActiveInHierarchy ? window : null;
        }
    }

    /// <summary>The chief's card, while it is on the screen and waits to be read on; none while it slides.</summary>
    public GUIChiefTutorialView? ChiefCard
    {
        get
        {
            Refresh();
            return tutorial?.ChiefView is { AnimationState: GUIChiefTutorialViewAnimationState.Shown } card && card.Content.ActiveInHierarchy ? card : null;
        }
    }

    /// <summary>What the lessons' hand shows to do, if it is on the screen.</summary>
    public GUITutorialHandHint HandHint
    {
        get
        {
            Refresh();
            return tutorial?.HandView is { } hand && hand.GameObject.ActiveInHierarchy ? hand.CurrentHint : GUITutorialHandHint.None;
        }
    }

    /// <summary>The popover that is up, if any: the first one whose canvas is drawn and that has been shown.</summary>
    public GUIPopover? Popover
    {
        get
        {
            Refresh();
            foreach (var popover in popovers)
            {
                if (popover.Exists() && popover.IsShown && popover.PopoverCanvas.GameObject.ActiveInHierarchy)
                {
                    return popover;
                }
            }

            return null;
        }
    }

    /// <summary>Prisoners whose health bar shows over their heads: those in a fight.</summary>
    public IEnumerable<Prisoner> Fighters()
    {
        if (Scene is not { } active)
        {
            yield break;
        }

        foreach (var prisoner in active.FindAll<Prisoner>())
        {
            if (prisoner.Interactor.OffScreenTarget.IsInCombat)
            {
                yield return prisoner;
            }
        }
    }

    /// <summary>A zone drawn on the floor that asks the guard to step in, as the ring does before a duel.</summary>
    public OffScreenTarget? ShownZone()
    {
        if (Scene is not { } active)
        {
            return null;
        }

        foreach (var zone in active.FindAll<TargetArea>())
        {
            if (zone.IsActive && zone.View is { } view && view.ActiveInHierarchy && zone.OffScreenTarget is { } mark)
            {
                return mark;
            }
        }

        return null;
    }

    /// <summary>The prisoner a marked thing belongs to, if it marks one.</summary>
    public static Prisoner? PrisonerOf(OffScreenTarget target) => target.GameObject.GetComponentInParent<Prisoner>();

    /// <summary>The thing that a marker stands on and that the dot must rest on to work it.</summary>
    public static Component Owner(OffScreenTarget target)
    {
        if (PrisonerOf(target) is { } prisoner)
        {
            return prisoner.Interactor;
        }

        return target.GameObject.GetComponentInParent<IInteractableObject>() as Component ?? target;
    }

    /// <summary>Whether the dot rests on the marked thing or on something it holds, as a shelf holds its items.</summary>
    public bool IsAimedAt(OffScreenTarget target)
    {
        if (Aimed is not { } aimed)
        {
            return false;
        }

        var owner = Owner(target);
        if (owner != target)
        {
            return aimed.GameObject == owner.GameObject || aimed.Transform.IsChildOf(owner.Transform) || owner.Transform.IsChildOf(aimed.Transform);
        }

        var holder = target.Transform.Parent ?? target.Transform;
        return aimed.Transform.IsChildOf(holder);
    }

    /// <summary>
    /// The button a steady player presses: one that agrees or goes on, and a closing one only when nothing else is
    /// offered; never one that plays an advertisement, so none when only that is offered yet.
    /// </summary>
    public static Button? Choose(IReadOnlyList<(Button Button, string Caption)> buttons)
    {
        Button? best = null;
        var bestScore = int.MinValue;
        foreach (var (button, caption) in buttons)
        {
            var score = Score(caption);
            if (score > bestScore && score > AdScore)
            {
                (best, bestScore) = (button, score);
            }
        }

        return best;
    }

    /// <summary>Whether a dialogue answer puts the prisoner off rather than taking him up.</summary>
    public static bool Declines(string caption)
    {
        var words = caption.ToLowerInvariant();
        return DeclineWords.Any(word => words.StartsWith(word, StringComparison.Ordinal));
    }

    private static int Score(string caption)
    {
        var words = $" {caption.ToLowerInvariant()} ";
        if (AdWords.Any(words.Contains))
        {
            return AdScore;
        }

        if (AgreeWords.Any(word => words.Contains(word, StringComparison.Ordinal)))
        {
            return 3;
        }

        return Declines(caption.Trim()) ? 1 : 2;
    }

    /// <summary>
    /// The middle of the nearest part of the marked thing that the dot can rest on: its own body, or the nearest
    /// of the things a marked holder (a shelf, a stack) keeps; none for a marked place to stand in.
    /// </summary>
    public static Vector3? AimPointOf(OffScreenTarget target, Vector3 eye)
    {
        var owner = Owner(target);
        IEnumerable<Collider> colliders;
        if (owner != target)
        {
            colliders = owner.GameObject.GetComponentsInChildren<Collider>();
        }
        else
        {
            var holder = target.Transform.Parent?.GameObject ?? target.GameObject;
            colliders = holder.GetComponentsInChildren<IInteractableObject>()
                .OfType<Component>()
                .SelectMany(thing => thing.GameObject.GetComponentsInChildren<Collider>());
        }

        Vector3? best = null;
        var bestDistance = float.MaxValue;
        foreach (var collider in colliders)
        {
            if (!collider.Enabled || !collider.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            var centre = collider.Bounds.Center;
            var distance = Vector3.Distance(centre, eye);
            if (distance < bestDistance)
            {
                (best, bestDistance) = (centre, distance);
            }
        }

        return best;
    }

    /// <summary>The middle of a thing's body as the picture shows it, or where it stands when it has none.</summary>
    public static Vector3 MiddleOf(Component thing)
    {
        var colliders = thing.GameObject.GetComponentsInChildren<Collider>();
        if (colliders.Count == 0)
        {
            return thing.Transform.Position;
        }

        var bounds = colliders[0].Bounds;
        foreach (var collider in colliders.Skip(1))
        {
            bounds = bounds.Encapsulate(collider.Bounds);
        }

        return bounds.Center;
    }

    /// <summary>The floor under a thing, where the guard walks to reach it.</summary>
    public static Vector3 FloorOf(Component thing)
    {
        var at = thing.Transform.Position;
        return new Vector3(at.X, 0f, at.Z);
    }

    /// <summary>
    /// Where the guard stands to work a thing: under its body, and for a lock under its face on his side of the
    /// wall, since a lock hangs beside its door while it counts as standing in the doorway's middle.
    /// </summary>
    public static Vector3 StandingFloorOf(Component thing, Vector3 eye) =>
        thing is Locker { OffScreenTarget: { } mark } && AimPointOf(mark, eye) is { } face ? new Vector3(face.X, 0f, face.Z) : FloorOf(thing);

    /// <summary>
    /// Whether a thing is in the picture: no farther than <paramref name="farthest"/>, within the middle of the view,
    /// and with nothing but the guard himself between his eye and its middle.
    /// </summary>
    public bool InSight(Component thing, float farthest)
    {
        Refresh();
        var eye = controls.Eye;
        var toThing = MiddleOf(thing) - eye;
        var distance = toThing.Length();
        if (distance > farthest || distance < float.Epsilon)
        {
            return distance <= farthest;
        }

        var direction = toThing / distance;
        if (Vector3.Dot(direction, controls.Looking) < SightCosine)
        {
            return false;
        }

        sightHits.Clear();
        Physics.RaycastAll(new Ray(eye, direction), sightHits, distance);
        var guard = interactor?.Transform.Root;
        foreach (var hit in sightHits)
        {
            var own = guard is not null && hit.Collider.Transform.IsChildOf(guard);
            if (!own && !hit.Collider.Transform.IsChildOf(thing.Transform))
            {
                return false;
            }
        }

        return true;
    }

    private void Refresh()
    {
        var active = Scene;
        if (active == scene && gui is not null && gui.Exists())
        {
            return;
        }

        scene = active;
        gui = active?.Find<GUIController>();
        markers = active?.Find<GUIOffScreenMarkers>();
        interactor = active?.Find<PlayerObjectsInteractor>();
        popovers = active?.FindAll<GUIPopover>(includeInactive: true) ?? [];
        tutorial = active?.Find<TutorialController>();
        // The advertisement's window outlives the game scene's reloads, in a scene kept for it.
        adWindow = controls.Host.Scenes.Find<FakeAdWindow>(includeInactive: true);
    }
}
