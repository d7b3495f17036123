using System.Globalization;
using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Tutorial;
using Turnkey.Game.World.Cells;
using Turnkey.Game.World.Doors;
using Turnkey.Game.World.Facilities;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Playtest.Autoplay;

/// <summary>
/// A player made of code. Each frame it answers what is up on the screen, or goes on with what it set out to do:
/// the step of the task in hand, shown by the HUD's markers (the nearest first), a fight to break up, a building
/// to buy, or a stroll. It walks the navigation floor holding W and turning with the mouse, opens shut doors by
/// their locks, aims by turning until the dot rests on the marked thing, and presses what a player presses.
/// Rough play mixes bad moves in. What it cannot do it reports as a finding and leaves for a while.
/// </summary>
internal sealed class Autoplayer
{
    private const float Reach = 1.5f;
    private const float PlaceReach = 0.5f;
    private const float DoorDetour = 6f;
    private const float PlaceWalkSeconds = 30f;
    private const float DoorNear = 4f;
    private const float ArmsReach = 2.7f;
    private const float FarDoor = 10f;
    private const float RoomRest = 6f;
    private const float DetourSlack = 1.5f;
    private const float PlaceLast = 100f;
    private const float RingWaitSeconds = 20f;
    private const float SettleSeconds = 0.35f;
    private const float BlockerReach = 1.6f;
    private const float RoomDistance = 3f;
    private const float PlaceRest = 3f;
    private const float FighterReach = 1.1f;
    private const float CornerReached = 0.45f;
    private const float ReplanSeconds = 1f;
    private const float WalkTurnLimit = 35f;
    private const float StuckSeconds = 2.5f;
    private const float StuckDistance = 0.35f;
    private const float LongestWalkSeconds = 60f;
    private const float AimTrySeconds = 0.5f;
    private const float HandsSeconds = 1.2f;
    private const float FixtureRest = 20f;
    private const float PrisonerRest = 3f;
    private const float ThingRest = 2f;
    private const float GiveUpSeconds = 60f;
    private const float AnswerSeconds = 0.6f;
    private const float RoughChance = 0.12f;
    private const float RoughGapSeconds = 40f;
    private const float IdleSeconds = 1.5f;
    private const float ReadSeconds = 0.25f;
    private const float LessonSeconds = 1.5f;
    private const float LessonTurnDegrees = 60f;
    private static readonly float[] AimDrops = [0f, 0.35f, 0.7f, 1.05f, 1.4f, -0.3f];

    private readonly GuardControls controls;
    private readonly ScreenReading screen;
    private readonly RandomSource random;
    private readonly bool rough;
    private readonly Action<string> report;
    private readonly Dictionary<OffScreenTarget, double> resting = [];
    private readonly Dictionary<PickableObject, double> untakeable = [];
    private readonly NavigationPath path = new();
    private IEnumerator<bool>? plan;
    private double answeredAt = double.NegativeInfinity;
    private double settingsOpenedAt = double.NaN;
    private int settingsShutTries;
    private double roughAt = double.NegativeInfinity;
    private List<Door> doors = [];
    private Scene? doorsScene;
    private string doing = "starting";
    private string lastMarked = "";
    private int tracedMoney;

    public Autoplayer(GuardControls controls, RandomSource random, bool rough, Action<string> report)
    {
        this.controls = controls;
        screen = new ScreenReading(controls);
        this.random = random;
        this.rough = rough;
        this.report = report;
    }

    /// <summary>What the player is about, for a finding's detail.</summary>
    public string Doing
    {
        get => doing;
        private set
        {
            if (value != doing && Trace)
            {
                var feet = controls.Feet;
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Now,7:F1} s at ({feet.X:F1}, {feet.Z:F1}): {value}"));
            }

            doing = value;
        }
    }

    /// <summary>Whether each change of what the player is about is written to standard error.</summary>
    public bool Trace { get; init; }

    private double Now => controls.Seconds;

    /// <summary>Plays one frame.</summary>
    public void Frame()
    {
        if (Trace)
        {
            TraceMoney();
        }

        if (AnswerWhatIsUp())
        {
            controls.Step();
            return;
        }

        if (plan is null || !plan.MoveNext())
        {
            plan = Decide().GetEnumerator();
            plan.MoveNext();
        }

        controls.Step();
    }

    /// <summary>Writes each change of the money shown, with what was up or being done when it came.</summary>
    private void TraceMoney()
    {
        var money = controls.Host.Loop.Scenes.Find<Turnkey.Game.Saving.DataProvider>()?.GetMoneyCount() ?? 0;
        if (money != tracedMoney)
        {
            var up = screen.Popover?.GameObject.Name ?? (screen.AdWindow is null ? "nothing" : "an advertisement");
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Now,7:F1} s money {money - tracedMoney:+0;-0} to {money}, {up} up, {doing}"));
            tracedMoney = money;
        }
    }

    /// <summary>Finds how far the view turns for a pixel of mouse motion, as a player gets the feel of a mouse.</summary>
    public void FeelTheMouse()
    {
        controls.ClickTheView();
        var before = controls.Yaw;
        controls.Host.Input.MouseDelta = new System.Numerics.Vector2(100f, 0f);
        controls.Host.Step();
        controls.Wait(1f);
        var turned = GuardControls.Wrap(controls.Yaw - before);
        if (MathF.Abs(turned) > 0.5f)
        {
            controls.DegreesPerPixel = turned / 100f;
        }
    }

    /// <summary>Answers the popover or dialogue that is up; true while one is.</summary>
    private bool AnswerWhatIsUp()
    {
        // An advertisement is sat through; its close button comes once its countdown has run out.
        if (screen.AdWindow is { } ad)
        {
            plan = null;
            controls.LetAll();
            if (Now - answeredAt >= AnswerSeconds && ad.CloseAdButton.GameObject.ActiveInHierarchy && ad.CloseAdButton.IsInteractable())
            {
                answeredAt = Now;
                Doing = "closing the advertisement";
                controls.Click(ad.CloseAdButton);
            }
            else if (Doing != "sitting through an advertisement" && Doing != "closing the advertisement")
            {
                Doing = "sitting through an advertisement";
            }

            return true;
        }

        // The chief's card is read on line by line, as a player presses Enter once he has read each.
        if (screen.ChiefCard is { } card)
        {
            plan = null;
            controls.LetAll();
            if (Now - answeredAt >= ReadSeconds)
            {
                answeredAt = Now;
                Doing = $"reading the chief's card, line {card.CurrentTextIndex + 1}";
                controls.Tap(Key.Enter);
            }

            return true;
        }

        var popover = screen.Popover;
        var dialogue = screen.Dialogue;
        if (popover is null && dialogue is null)
        {
            settingsShutTries = 0;
            return false;
        }

        plan = null;
        controls.LetAll();
        if (Now - answeredAt < AnswerSeconds)
        {
            return true;
        }

        answeredAt = Now;
        if (popover is not null && popover == screen.Settings)
        {
            // Rough play looks at the settings a moment before it shuts them again.
            if (!double.IsNaN(settingsOpenedAt) && Now - settingsOpenedAt < 2f)
            {
                return true;
            }

            // Shut the way they were opened; if that did not take, with the popover's own button.
            Doing = "shutting the settings";
            if (double.IsNaN(settingsOpenedAt) && ScreenReading.Choose(CaptionedButtons.Of(popover)) is { } close && settingsShutTries > 1)
            {
                controls.Click(close);
            }
            else
            {
                controls.Tap(Key.Tab);
            }

            settingsOpenedAt = double.NaN;
            settingsShutTries++;
            return true;
        }

        if (popover is not null)
        {
            var buttons = CaptionedButtons.Of(popover);
            if (ScreenReading.Choose(buttons) is { } button)
            {
                Doing = $"answering {popover.GameObject.Name}";
                controls.Click(button);
            }
            else if (buttons.Count == 0)
            {
                Doing = $"answering {popover.GameObject.Name}";
                controls.Tap(Key.Enter);
            }
            else
            {
                // Only an advertisement is offered so far: the plain answer comes after a moment.
                Doing = $"waiting for {popover.GameObject.Name} to offer more than an advertisement";
            }

            return true;
        }

        var view = dialogue!;
        var answers = view.OptionButtons.Where(option => option.Button.IsInteractable()).ToList();
        Doing = $"talking to {view.NameText.Value} ({string.Join(" / ", answers.Select(option => option.Caption.Value))})";
        var yes = answers.FirstOrDefault(option => !ScreenReading.Declines(option.Caption.Value));
        if (rough && answers.Count > 0 && random.Value < RoughChance)
        {
            yes = answers[random.Range(0, answers.Count)];
        }

        if (yes is not null)
        {
            controls.Click(yes.Button);
        }
        else if (answers.Count == 0 && view.CloseButton.Button.IsInteractable())
        {
            controls.Click(view.CloseButton.Button);
        }
        else if (answers.Count > 0)
        {
            controls.Click(answers[0].Button);
        }

        return true;
    }

    private IEnumerable<bool> Decide()
    {
        if (Trace)
        {
            var marked = string.Join(", ", screen.Marked().Select(t => $"{t.GameObject.Name}<{ScreenReading.Owner(t).GameObject.Name}>"));
            if (marked != lastMarked)
            {
                lastMarked = marked;
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Now,7:F1} s marked: {marked}"));
            }
        }

        // Bad moves come now and then, not in a row: the day must still be played between them.
        if (rough && random.Value < RoughChance && Now - roughAt > RoughGapSeconds)
        {
            roughAt = Now;
            return RoughMove();
        }

        // The first start's hand shows what to try; a player does it. Its fight is the riot's, met below.
        switch (screen.HandHint)
        {
            case GUITutorialHandHint.Moving:
                return Lesson("walking as the hand shows", () => controls.Hold(Key.W));
            case GUITutorialHandHint.Rotation:
                return Lesson("looking about as the hand shows", () => controls.TurnTowards(controls.Yaw + LessonTurnDegrees, 0f));
            case GUITutorialHandHint.TakeWeapon:
                return Once(() => controls.Tap(Key.T), screen.HoldsBaton ? "putting the baton away as the hand shows" : "taking the baton out as the hand shows").Concat(Wait(IdleSeconds));
        }

        if (screen.GuardFights || screen.Fighters().Any(f => screen.Marked().Any(t => ScreenReading.PrisonerOf(t) == f)))
        {
            var fighter = NearestFighter();
            if (fighter is not null)
            {
                return Fight(fighter);
            }
        }

        if (screen.HoldsBaton)
        {
            return Once(() => controls.Tap(Key.T), "putting the baton away");
        }

        var target = NearestMarked();
        if (target is not null && ScreenReading.PrisonerOf(target) is { Interactor.IsInteractable: false } && screen.ShownZone() is { } ring)
        {
            // The one marked cannot be seen to now, and a ring is drawn on the floor: a duel waits for the guard.
            return StandIn(ring);
        }

        if (target is null && screen.ShownZone() is { } drawn)
        {
            // Nothing marked, but a ring drawn on the floor: step in.
            return StandIn(drawn);
        }

        // Marked but asking for nothing: a parcel he gave is lying about, and is picked up to be posted.
        if (target is not null && !screen.HoldsSomething && ScreenReading.PrisonerOf(target) is { Interactor.PrisonerInteractionData: null }
            && controls.Host.Loop.Scenes.Active?.FindAll<Parcel>().Any(p => p.CurrentState == CollectableObjectState.Leaved && p.IsInteractable && !(untakeable.TryGetValue(p, out var until) && until > Now)) == true)
        {
            return FetchLoose<Parcel>(target);
        }

        return target is not null ? Use(target) : Stroll(6f);
    }

    private Prisoner? NearestFighter()
    {
        var feet = controls.Feet;
        Prisoner? best = null;
        var bestDistance = float.MaxValue;
        foreach (var fighter in screen.Fighters())
        {
            var marked = screen.Marked().Any(t => ScreenReading.PrisonerOf(t) == fighter && t == fighter.Interactor.CombatTargetOffScreenTarget);
            var distance = Vector3.Distance(feet, fighter.Transform.Position) - (marked ? 100f : 0f);
            if (distance < bestDistance)
            {
                (best, bestDistance) = (fighter, distance);
            }
        }

        return best;
    }

    private OffScreenTarget? NearestMarked()
    {
        var feet = controls.Feet;
        OffScreenTarget? best = null;
        var bestDistance = float.MaxValue;
        foreach (var target in screen.Marked())
        {
            if (resting.TryGetValue(target, out var until) && until > Now)
            {
                continue;
            }

            // A hungry prisoner's marker shows a tray: he is worth going to only once the tray in hand shows ready.
            if (ScreenReading.PrisonerOf(target) is { } hungry && hungry.Interactor.PrisonerInteractionData is { ExpectedObject: ExpectedObject.Eat } && screen.Held is not Tray { IsFoodCollected: true })
            {
                continue;
            }

            // A place to lead someone to comes after everyone who is asking for something.
            var distance = Vector3.Distance(feet, ScreenReading.FloorOf(target));
            if (ScreenReading.PrisonerOf(target) is null && ScreenReading.AimPointOf(target, controls.Eye) is null)
            {
                distance += PlaceLast;
            }

            if (distance < bestDistance)
            {
                (best, bestDistance) = (target, distance);
            }
        }

        return best;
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
            return Once(() => controls.Tap(Key.R), $"throwing away {held.GameObject.Name}, which {prisoner.GameObject.Name} does not want");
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
            Rest(target, GiveUpSeconds, $"sees no {wanted} anywhere to bring");
            yield break;
        }

        Doing = $"fetching {thing.GameObject.Name} for the {wanted} wanted";
        var arrived = false;
        foreach (var _ in WalkTo(() => ScreenReading.FloorOf(thing), Reach, result => arrived = result))
        {
            yield return true;
        }

        var aimed = false;
        if (arrived)
        {
            foreach (var _ in AimAt(thing, ScreenReading.MiddleOf(thing), () => screen.Aimed is PickableObject p && ScreenReading.IsWanted(p, wanted), result => aimed = result))
            {
                yield return true;
            }
        }

        if (!aimed)
        {
            Rest(target, GiveUpSeconds, $"cannot take {thing.GameObject.Name} at {Where(thing.Transform.Position)}");
            yield break;
        }

        controls.Tap(Key.E);
        foreach (var _ in Wait(HandsSeconds))
        {
            yield return true;
        }
    }

    /// <summary>Takes the nearest thing of a kind that lies loose, in no one's hands and in use by no one.</summary>
    private IEnumerable<bool> FetchLoose<T>(OffScreenTarget target)
        where T : PickableObject
    {
        var feet = controls.Feet;
        // Those that would not come up before are left be a while.
        var thing = controls.Host.Loop.Scenes.Active?.FindAll<T>()
            .Where(t => t.CurrentState == CollectableObjectState.Leaved && t.IsInteractable && t.GameObject.GetComponentInParent<Prisoner>() is null)
            .Where(t => !(untakeable.TryGetValue(t, out var until) && until > Now))
            .OrderBy(t => Vector3.Distance(feet, t.Transform.Position))
            .FirstOrDefault();
        if (thing is null)
        {
            Rest(target, PlaceRest, $"sees no {typeof(T).Name} lying about for the empty {target.Transform.Parent?.GameObject.Name}");
            yield break;
        }

        Doing = $"picking up {thing.GameObject.Name} where it lies";
        var arrived = false;
        foreach (var _ in WalkTo(() => ScreenReading.FloorOf(thing), Reach, result => arrived = result))
        {
            yield return true;
        }

        var aimed = false;
        if (arrived)
        {
            foreach (var _ in AimAt(thing, ScreenReading.MiddleOf(thing), () => screen.Aimed is { } seen && seen.GameObject == thing.GameObject, result => aimed = result))
            {
                yield return true;
            }
        }

        if (!aimed)
        {
            untakeable[thing] = Now + GiveUpSeconds;
            Finding($"cannot pick up {thing.GameObject.Name} at {Where(thing.Transform.Position)}");
            yield break;
        }

        controls.Tap(Key.E);
        foreach (var _ in Wait(HandsSeconds))
        {
            yield return true;
        }
    }

    /// <summary>Walks up to a marked thing, aims at it and presses the action key.</summary>
    private IEnumerable<bool> Use(OffScreenTarget target, bool skipWants = false)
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
            Doing = $"putting down {busy.GameObject.Name} to talk to {talker.GameObject.Name}";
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

        if (ScreenReading.AimPointOf(target, controls.Eye) is null && target.Transform.Parent?.GameObject.GetComponent<Shelf>() is not null
            && controls.Host.Loop.Scenes.Active?.FindAll<Prisoner>().Select(ScreenReading.WantOf).FirstOrDefault(want => want is not null) is { } lacking)
        {
            // A bare shelf: what it held lies about somewhere, and the one waiting still wants it.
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
            Doing = $"throwing away {full.GameObject.Name} to take from {name}";
            controls.Tap(Key.R);
            yield return true;
        }

        Doing = $"going to {name}";
        var started = Now;
        var arrived = false;
        foreach (var _ in WalkTo(() => ScreenReading.FloorOf(owner), Reach, result => arrived = result))
        {
            if (!target.IsVisible)
            {
                yield break;
            }

            yield return true;
        }

        if (!arrived)
        {
            Rest(target, GiveUpSeconds, $"cannot walk to {name} at {Where(ScreenReading.FloorOf(owner))}");
            yield break;
        }

        var aimed = false;
        foreach (var _ in AimAt(target, result => aimed = result))
        {
            yield return true;
        }

        if (!aimed)
        {
            Rest(target, GiveUpSeconds, $"cannot aim at {name} at {Where(ScreenReading.FloorOf(owner))} after {Now - started:F0} s");
            yield break;
        }

        Doing = ScreenReading.PrisonerOf(target) is { } worked
            ? $"working {name} (holding {screen.Held?.GameObject.Name ?? "nothing"}; he shows {worked.Interactor.PrisonerInteractionData?.InterType}/{worked.Interactor.PrisonerInteractionData?.ExpectedObject}, can act {worked.Interactor.IsInteractable} {string.Join('+', worked.Interactor.DisableReasons)})"
            : $"working {name}";
        foreach (var _ in Settle(target))
        {
            yield return true;
        }

        controls.Tap(Key.E);
        var rest = ScreenReading.PrisonerOf(target) is not null ? PrisonerRest : owner == target ? ThingRest : FixtureRest;
        if (owner is Locker || target.Transform.Parent?.GameObject.GetComponent<Locker>() is not null)
        {
            rest = ThingRest * 2f;
        }

        resting[target] = Now + rest;
        var heldBefore = screen.Held;
        foreach (var _ in Wait(HandsSeconds))
        {
            yield return true;
        }

        if (ScreenReading.PrisonerOf(target) is { } waiting && screen.Dialogue is null && screen.Held == heldBefore && target.IsVisible)
        {
            // Nothing came of it: perhaps the guard stands where the prisoner is headed. Step back and give him room.
            Doing = $"giving {waiting.GameObject.Name} room";
            resting[target] = Now + RoomRest;
            var away = Flat(controls.Feet) - ScreenReading.FloorOf(waiting);
            away = away.LengthSquared() > 0.01f ? Vector3.Normalize(away) : Vector3.UnitX;
            var back = Flat(controls.Feet) + (away * RoomDistance);
            if (Navigation.SamplePosition(back, 1f, out var hit))
            {
                foreach (var _ in WalkTo(() => hit.Position, 0.6f, _ => { }, opensDoors: false, longest: 6f))
                {
                    yield return true;
                }
            }
        }
    }

    /// <summary>Stands still a moment, keeping the dot on the thing, so that the hands have stopped swinging from the walk.</summary>
    private IEnumerable<bool> Settle(OffScreenTarget target)
    {
        controls.LetAll();
        var point = ScreenReading.AimPointOf(target, controls.Eye) ?? target.Transform.Position;
        if (ScreenReading.Owner(target) is PrisonerInteractor prisoner)
        {
            point = prisoner.Transform.Position + new Vector3(0f, 1.2f, 0f);
        }

        for (var t = 0f; t < SettleSeconds; t += controls.Host.FrameSeconds)
        {
            if (screen.IsAimedAt(target))
            {
                controls.LookTowards(point);
            }

            yield return true;
        }
    }

    /// <summary>Walks into a marked place, as where prisoners are led to, and waits there a moment.</summary>
    private IEnumerable<bool> StandIn(OffScreenTarget target)
    {
        var name = target.Transform.Parent?.GameObject.Name ?? target.GameObject.Name;
        if (!Navigation.SamplePosition(ScreenReading.FloorOf(target), PlaceReach, out _))
        {
            // A mark on a thing that takes no action, such as a counter: keep out of the way and watch it.
            Doing = $"watching {name}";
            resting[target] = Now + PlaceRest;
            foreach (var _ in Wait(PlaceRest))
            {
                yield return true;
            }

            yield break;
        }

        Doing = $"leading the way to {name}";

        // A ring drawn on the floor is walked to for as long as it is drawn, marked or not; it goes once the
        // guard has stepped in.
        var ring = target.GameObject.GetComponentInParent<TargetArea>();
        var isRing = ring is not null;
        bool Shown() => ring is not null ? ring.IsActive : target.IsVisible;
        var arrived = false;
        foreach (var _ in WalkTo(() => ScreenReading.FloorOf(target), PlaceReach, result => arrived = result, opensDoors: true, longest: PlaceWalkSeconds))
        {
            if (!Shown())
            {
                break;
            }

            yield return true;
        }

        controls.Let(Key.W);
        var steppedIn = isRing && !Shown();
        if (!steppedIn && !arrived && Vector3.Distance(Flat(controls.Feet), ScreenReading.FloorOf(target)) > ArmsReach)
        {
            Rest(target, GiveUpSeconds, $"cannot walk to {name} at {Where(ScreenReading.FloorOf(target))}");
            yield break;
        }

        if (!isRing && !target.IsVisible)
        {
            yield break;
        }

        // In a drawn ring the guard stays until the fight comes to him or the wait runs out.
        var until = Now + (isRing ? RingWaitSeconds : PlaceRest);
        while (Now < until && (isRing ? !(screen.GuardFights || screen.Fighters().Any()) : target.IsVisible))
        {
            yield return true;
        }

        if (!isRing)
        {
            resting[target] = Now + PlaceRest;
        }
    }

    /// <summary>Goes for a fighter with the baton and strikes until his health bar is gone.</summary>
    private IEnumerable<bool> Fight(Prisoner fighter)
    {
        var name = fighter.GameObject.Name;
        Doing = $"fighting {name}";
        var started = Now;
        while (fighter.Exists() && fighter.Interactor.OffScreenTarget.IsInCombat && Now - started < GiveUpSeconds)
        {
            if (Vector3.Distance(Flat(controls.Feet), ScreenReading.FloorOf(fighter)) > FighterReach + 0.4f)
            {
                foreach (var _ in WalkTo(() => ScreenReading.FloorOf(fighter), FighterReach, _ => { }, ReplanSeconds / 2f))
                {
                    if (!fighter.Interactor.OffScreenTarget.IsInCombat)
                    {
                        yield break;
                    }

                    yield return true;
                }
            }

            if (!screen.HoldsBaton)
            {
                controls.Tap(Key.T);
                foreach (var _ in Wait(0.5f))
                {
                    yield return true;
                }
            }

            var aimed = false;
            foreach (var _ in AimAt(fighter.Interactor.OffScreenTarget, result => aimed = result, quick: true))
            {
                yield return true;
            }

            if (aimed)
            {
                controls.Tap(Key.E);
                foreach (var _ in Wait(0.4f))
                {
                    yield return true;
                }
            }
        }

        if (fighter.Exists() && fighter.Interactor.OffScreenTarget.IsInCombat)
        {
            Finding($"cannot knock out {name} in a fight at {Where(fighter.Transform.Position)}");
        }
    }

    /// <summary>Turns until the dot rests on the marked thing, trying a little lower and from the sides.</summary>
    private IEnumerable<bool> AimAt(OffScreenTarget target, Action<bool> done, bool quick = false, Func<bool>? isStill = null)
    {
        var owner = ScreenReading.Owner(target);
        var point = ScreenReading.AimPointOf(target, controls.Eye) ?? target.Transform.Position;
        if (owner is PrisonerInteractor)
        {
            point = owner.Transform.Position + new Vector3(0f, 1.2f, 0f);
        }

        return AimAt(owner, point, () => target.Exists() && screen.IsAimedAt(target), done, quick, isStill);
    }

    private IEnumerable<bool> AimAt(Component owner, Vector3 aimPoint, Func<bool> isAimed, Action<bool> done, bool quick = false, Func<bool>? isStill = null)
    {
        isStill ??= static () => true;
        var sides = quick ? 1 : 4;
        for (var side = 0; side < sides; side++)
        {
            foreach (var drop in AimDrops)
            {
                var point = aimPoint - new Vector3(0f, drop, 0f);
                if (point.Y < 0.1f)
                {
                    continue;
                }

                for (var t = 0f; t < AimTrySeconds; t += controls.Host.FrameSeconds)
                {
                    if (!owner.Exists() || !isStill())
                    {
                        done(false);
                        yield break;
                    }

                    controls.LookTowards(point);
                    if (isAimed())
                    {
                        done(true);
                        yield break;
                    }

                    yield return true;
                }
            }

            // From another side: round the thing by a quarter turn.
            var centre = ScreenReading.FloorOf(owner);
            var away = Flat(controls.Feet) - centre;
            if (away.LengthSquared() < 0.01f)
            {
                away = Vector3.UnitX;
            }

            var angle = MathF.Atan2(away.Z, away.X) + ((side + 1) * MathF.PI / 2f);
            var next = centre + (new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 1.1f);
            foreach (var _ in WalkTo(() => next, 0.3f, _ => { }, opensDoors: false))
            {
                yield return true;
            }
        }

        done(false);
    }

    /// <summary>
    /// Walks the navigation floor to within <paramref name="reach"/> of a goal that may move, opening shut doors on
    /// the way by their locks; tells at the end whether it got there.
    /// </summary>
    private IEnumerable<bool> WalkTo(Func<Vector3> goal, float reach, Action<bool> done, float replanSeconds = ReplanSeconds, bool opensDoors = true, float longest = LongestWalkSeconds)
    {
        var started = Now;
        var plannedAt = double.NegativeInfinity;
        var corner = 0;
        var progressAt = Now;
        var progressFrom = controls.Feet;
        var tried = new HashSet<Door>();
        var stuckTimes = 0;
        while (Now - started < longest)
        {
            var feet = Flat(controls.Feet);
            var to = goal();
            var wayRound = false;
            if (Vector3.Distance(feet, Flat(to)) <= reach)
            {
                // Near as the crow flies: a way round a counter or a wall is walked on, and a shut door on the
                // way is opened first.
                if (Now - plannedAt > replanSeconds / 2f)
                {
                    Navigation.CalculatePath(feet, to, path);
                    plannedAt = Now;
                    corner = 0;
                }

                wayRound = path.Status == NavigationPathStatus.Complete && path.Length > reach + DetourSlack;
            }

            if (!wayRound && Vector3.Distance(feet, Flat(to)) <= reach)
            {
                controls.Let(Key.W);
                if (opensDoors && path.Status == NavigationPathStatus.Partial && ShutDoorNear(feet, to, FarDoor) is { } bars && tried.Add(bars))
                {
                    foreach (var _ in OpenDoor(bars))
                    {
                        yield return true;
                    }

                    plannedAt = double.NegativeInfinity;
                    continue;
                }

                done(true);
                yield break;
            }

            if (Now - plannedAt > replanSeconds)
            {
                plannedAt = Now;
                Navigation.CalculatePath(feet, to, path);
                corner = 0;
                var atWayEnd = path.Status == NavigationPathStatus.Partial && Vector3.Distance(feet, Flat(path.End)) < reach + 0.5f;
                if (opensDoors && (atWayEnd || stuckTimes > 1) && path.Status == NavigationPathStatus.Partial && ShutDoorNear(feet, to, stuckTimes > 1 ? FarDoor : DoorNear) is { } door && tried.Add(door))
                {
                    controls.Let(Key.W);
                    foreach (var _ in OpenDoor(door))
                    {
                        yield return true;
                    }

                    plannedAt = double.NegativeInfinity;
                    continue;
                }

                if (atWayEnd && Vector3.Distance(feet, Flat(to)) <= ArmsReach)
                {
                    // Behind a counter or against a wall: as near as the floor goes, and within arm's reach.
                    controls.Let(Key.W);
                    done(true);
                    yield break;
                }
            }

            while (corner < path.Corners.Count && Vector3.Distance(feet, Flat(path.Corners[corner])) < CornerReached)
            {
                corner++;
            }

            var next = corner < path.Corners.Count ? Flat(path.Corners[corner]) : Flat(to);
            var heading = next - feet;
            var yaw = MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI;
            controls.TurnTowards(yaw, 0f);
            if (MathF.Abs(GuardControls.Wrap(yaw - controls.Yaw)) < WalkTurnLimit)
            {
                controls.Hold(Key.W);
            }
            else
            {
                controls.Let(Key.W);
            }

            if (Now - progressAt > StuckSeconds)
            {
                if (Vector3.Distance(progressFrom, controls.Feet) < StuckDistance && Vector3.Distance(feet, Flat(to)) <= ArmsReach)
                {
                    // Held up by the bars or a bunk, but within arm's reach: near enough.
                    controls.Let(Key.W);
                    done(true);
                    yield break;
                }

                if (Vector3.Distance(progressFrom, controls.Feet) < StuckDistance)
                {
                    stuckTimes++;

                    // Caught on someone or something: hop and sidestep, then plan again. Someone standing in the
                    // way is gone round on the side away from him, a little further each time.
                    controls.Tap(Key.Space);
                    var side = random.Range(0, 2) == 0 ? Key.A : Key.D;
                    if (InTheWay() is { } blocker)
                    {
                        var toHim = ScreenReading.FloorOf(blocker) - feet;
                        var right = new Vector3(MathF.Cos(controls.Yaw * MathF.PI / 180f), 0f, -MathF.Sin(controls.Yaw * MathF.PI / 180f));
                        var awaySide = Vector3.Dot(toHim, right) > 0f ? Key.A : Key.D;
                        side = stuckTimes % 4 < 2 ? awaySide : awaySide == Key.A ? Key.D : Key.A;
                    }

                    controls.Hold(side);
                    controls.Hold(Key.W);
                    foreach (var _ in Wait(MathF.Min(0.5f + (0.3f * stuckTimes), 2f)))
                    {
                        yield return true;
                    }

                    controls.Let(side);
                    plannedAt = double.NegativeInfinity;
                }

                progressAt = Now;
                progressFrom = controls.Feet;
            }

            yield return true;
        }

        controls.Let(Key.W);
        if (Trace)
        {
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Now,7:F1} s walk given up at {Where(controls.Feet)} for {Where(goal())}: way {path.Status} to {Where(path.End)}, stuck {stuckTimes} times, shut doors near: {string.Join(", ", doors.Where(d => d.Exists() && !d.IsOpen && Vector3.Distance(d.Transform.Position, controls.Feet) < FarDoor).Select(d => d.GameObject.Name))}; people near: {string.Join(", ", (controls.Host.Loop.Scenes.Active?.FindAll<Prisoner>() ?? []).Where(p => Vector3.Distance(p.Transform.Position, controls.Feet) < 2f).Select(p => $"{p.GameObject.Name} at {Where(p.Transform.Position)} in {p.BehaviorController.GetCurrentState()?.GetType().Name}"))}"));
        }

        done(false);
    }

    /// <summary>Whether the walkable way from here ends within arm's reach of a point.</summary>
    private bool Reachable(Vector3 feet, Vector3 point)
    {
        var way = new NavigationPath();
        Navigation.CalculatePath(feet, point, way);
        return way.Status != NavigationPathStatus.Invalid && Vector3.Distance(Flat(way.End), point) <= Reach;
    }

    /// <summary>A prisoner standing right by the guard, as one in a doorway.</summary>
    private Prisoner? InTheWay()
    {
        var feet = controls.Feet;
        return controls.Host.Loop.Scenes.Active?.FindAll<Prisoner>()
            .Where(p => Vector3.Distance(Flat(p.Transform.Position), Flat(feet)) < BlockerReach)
            .OrderBy(p => Vector3.Distance(p.Transform.Position, feet))
            .FirstOrDefault();
    }

    /// <summary>The shut door between here and the goal: the one nearest the end of the walkable way.</summary>
    private Door? ShutDoorNear(Vector3 feet, Vector3 goal, float near = DoorNear)
    {
        var scene = controls.Host.Loop.Scenes.Active;
        if (scene != doorsScene)
        {
            doorsScene = scene;
            // Cell gates answer to the lever alone.
            var gates = scene?.FindAll<Cell>(includeInactive: true).Select(cell => cell.CellDoor).ToHashSet() ?? [];
            doors = scene?.FindAll<Door>().Where(door => !gates.Contains(door)).ToList() ?? [];
        }

        Door? best = null;
        var bestDistance = float.MaxValue;
        foreach (var door in doors)
        {
            if (!door.Exists() || door.IsOpen || !door.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            // Of the shut doors roughly on the way whose lock can be walked up to from here, the first comes first.
            var at = Flat(door.Transform.Position);
            var lockFloor = ScreenReading.FloorOf(door.Locker);
            if (Vector3.Distance(feet, lockFloor) > ArmsReach && !Navigation.HasCompletePath(feet, lockFloor) && !Reachable(feet, lockFloor))
            {
                continue;
            }

            var detour = Vector3.Distance(feet, at) + Vector3.Distance(at, Flat(goal)) - Vector3.Distance(feet, Flat(goal));
            var distance = Vector3.Distance(feet, at) + (detour > DoorDetour ? 1000f + detour : 0f);
            if (distance < bestDistance && Vector3.Distance(feet, at) < near)
            {
                (best, bestDistance) = (door, distance);
            }
        }

        return best;
    }

    private IEnumerable<bool> OpenDoor(Door door, bool shutting = false)
    {
        var locker = door.Locker;
        Doing = $"opening {door.GameObject.Name}";
        var arrived = false;
        foreach (var _ in WalkTo(() => ScreenReading.FloorOf(locker), Reach, result => arrived = result, opensDoors: false))
        {
            yield return true;
        }

        Doing = $"aiming at the lock of {door.GameObject.Name} ({(arrived ? "there" : "not there")})";
        var aimed = false;
        if (door.IsOpen != shutting)
        {
            yield break;
        }

        if (arrived && locker.OffScreenTarget is { } mark)
        {
            foreach (var _ in AimAt(mark, result => aimed = result, isStill: () => door.IsOpen == shutting))
            {
                yield return true;
            }
        }

        if (aimed)
        {
            // The hands may be busy a moment; a press that did nothing is tried once more.
            for (var press = 0; press < 2 && door.IsOpen == shutting; press++)
            {
                foreach (var _ in Settle(locker.OffScreenTarget!))
                {
                    yield return true;
                }

                controls.Tap(Key.E);
                foreach (var _ in Wait(2f))
                {
                    yield return true;
                }
            }

            Doing = $"finding {door.GameObject.Name} {(door.IsOpen ? "open" : "still shut")}";
            yield break;
        }

        Finding($"cannot open {door.GameObject.Name} at {Where(door.Transform.Position)}");
        foreach (var _ in Wait(5f))
        {
            yield return true;
        }
    }

    private IEnumerable<bool> Stroll(float radius)
    {
        Doing = "strolling";
        var feet = Flat(controls.Feet);
        var angle = random.Value * MathF.PI * 2f;
        var distance = random.Value * radius;
        var point = feet + (new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * distance);
        if (!Navigation.SamplePosition(point, 2f, out var hit) || !Navigation.HasCompletePath(feet, hit.Position))
        {
            return Wait(IdleSeconds);
        }

        return WalkTo(() => hit.Position, 0.6f, _ => { }).Concat(Wait(IdleSeconds));
    }

    /// <summary>One of the bad moves of rough play.</summary>
    private IEnumerable<bool> RoughMove()
    {
        switch (random.Range(0, 6))
        {
            case 0:
                Doing = "wandering off";
                return Stroll(20f);
            case 1:
                Doing = "throwing what it holds";
                return Once(() => controls.Tap(Key.R), Doing);
            case 2:
                return LockADoor();
            case 3:
                return HitABystander();
            case 4:
                Doing = "opening the settings";
                settingsOpenedAt = Now;
                return Once(() => controls.Tap(Key.Tab), Doing);
            default:
                Doing = "ignoring everything";
                return Wait(10f + (random.Value * 50f));
        }
    }

    /// <summary>Works the lock of the nearest door, whoever is in its way.</summary>
    private IEnumerable<bool> LockADoor()
    {
        Doing = "working a door in front of a prisoner";
        ShutDoorNear(controls.Feet, controls.Feet);
        var door = doors.Where(d => d.Exists() && d.GameObject.ActiveInHierarchy).OrderBy(d => Vector3.Distance(d.Transform.Position, controls.Feet)).FirstOrDefault();
        if (door is null)
        {
            yield break;
        }

        foreach (var step in OpenDoor(door, shutting: door.IsOpen))
        {
            yield return step;
        }
    }

    private IEnumerable<bool> HitABystander()
    {
        Doing = "hitting a bystander";
        var scene = controls.Host.Loop.Scenes.Active;
        var prisoner = scene?.FindAll<Prisoner>().OrderBy(p => Vector3.Distance(p.Transform.Position, controls.Feet)).FirstOrDefault();
        if (prisoner is null || Vector3.Distance(prisoner.Transform.Position, controls.Feet) > 10f)
        {
            yield break;
        }

        foreach (var _ in WalkTo(() => ScreenReading.FloorOf(prisoner), FighterReach, _ => { }))
        {
            yield return true;
        }

        if (!screen.HoldsBaton)
        {
            controls.Tap(Key.T);
        }

        var aimed = false;
        foreach (var _ in AimAt(prisoner.Interactor.OffScreenTarget, result => aimed = result, quick: true))
        {
            yield return true;
        }

        if (aimed)
        {
            controls.Tap(Key.E);
        }

        foreach (var _ in Wait(0.5f))
        {
            yield return true;
        }
    }

    /// <summary>Does what the lessons' hand shows, a frame at a time, until it shows something else.</summary>
    private IEnumerable<bool> Lesson(string doing, Action act)
    {
        Doing = doing;
        var hint = screen.HandHint;
        var until = Now + LessonSeconds;
        while (screen.HandHint == hint && Now < until)
        {
            act();
            yield return true;
        }

        controls.LetAll();
    }

    private IEnumerable<bool> Once(Action act, string doing)
    {
        Doing = doing;
        act();
        yield return true;
    }

    private IEnumerable<bool> Wait(float seconds)
    {
        var until = Now + seconds;
        while (Now < until)
        {
            yield return true;
        }
    }

    private void Rest(OffScreenTarget target, float seconds, string finding)
    {
        resting[target] = Now + seconds;
        Finding(finding);
    }

    private void Finding(string finding)
    {
        if (Trace)
        {
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Now,7:F1} s FINDING: {finding}"));
        }

        report(finding);
    }

    private static Vector3 Flat(Vector3 point) => point with { Y = 0f };

    private static string Where(Vector3 point) => string.Create(CultureInfo.InvariantCulture, $"({point.X:F1}, {point.Z:F1})");
}
