using System.Globalization;
using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Randomness;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.UI.Tutorial;

namespace Turnkey.Playtest.Autoplay;

/// <summary>
/// A player made of code. Each frame it answers what is up on the screen, or goes on with what it set out to do,
/// decided from a short list of wants, the first that applies winning: a bad move now and then in rough play, what
/// the lessons' hand shows, a fight to break up, a ring to step into, a parcel lying about, the step of the task in
/// hand shown by the HUD's markers (the nearest first), or a stroll. Its parts do the work: <see cref="Answering"/>,
/// <see cref="Walking"/> with its <see cref="Aiming"/> and <see cref="Doors"/>, <see cref="Errands"/>,
/// <see cref="Fighting"/> and <see cref="RoughPlay"/>. What it cannot do it reports as a finding and leaves for a while.
/// </summary>
internal sealed class Autoplayer
{
    /// <summary>A place to lead someone to counts as this much further off than anyone asking for something.</summary>
    private const float PlaceLast = 100f;
    private const float LessonSeconds = 1.5f;
    private const float LessonTurnDegrees = 60f;
    private const float StrollRadius = 6f;

    /// <summary>How long the guard stays by an alarm he rang for its crowd to gather and the door's lock to be marked.</summary>
    private const float GatheringSeconds = 60f;

    /// <summary>How far the mouse is moved to feel how far the view turns for it.</summary>
    private const float FeelPixels = 100f;

    /// <summary>Less turn than this for the feeling move means the view was not listening yet.</summary>
    private const float FeltDegrees = 0.5f;

    private readonly Attention attention;
    private readonly GuardControls controls;
    private readonly ScreenReading screen;
    private readonly RandomSource random;
    private readonly Answering answering;
    private readonly Walking walking;
    private readonly Errands errands;
    private readonly Fighting fighting;
    private readonly RoughPlay roughPlay;
    private readonly Pursuits pursuits;
    private IEnumerator<bool>? plan;
    private string lastMarked = "";
    private int tracedMoney;

    public Autoplayer(GuardControls controls, RandomSource random, bool rough, Action<string> report, Goals? goals = null)
    {
        attention = new Attention(controls, random, rough, report);
        this.controls = controls;
        screen = attention.Screen;
        this.random = random;
        answering = new Answering(attention);
        walking = new Walking(attention);
        errands = new Errands(attention, walking);
        fighting = new Fighting(attention, walking);
        roughPlay = new RoughPlay(attention, walking, answering);
        pursuits = new Pursuits(attention, walking, goals ?? Goals.None);
        if (pursuits.Goals.TakeABeating)
        {
            answering.TakesRecoveryAd = pursuits.RecoveryPressed;
        }
    }

    /// <summary>The goals beyond the day's tasks, and how far they came.</summary>
    public Pursuits Pursuits => pursuits;

    /// <summary>What the player is about, for a finding's detail.</summary>
    public string Doing => attention.Doing;

    /// <summary>Whether each change of what the player is about is written to standard error.</summary>
    public bool Trace
    {
        get => attention.Trace;
        init => attention.Trace = value;
    }

    /// <summary>Plays one frame.</summary>
    public void Frame()
    {
        if (attention.Trace)
        {
            TraceMoney();
        }

        pursuits.Watch();
        if (answering.AnswerWhatIsUp())
        {
            // Whatever was planned is dropped: it is decided again once nothing is up.
            plan = null;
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
        var money = controls.Host.Scenes.Find<Turnkey.Game.Saving.DataProvider>()?.GetMoneyCount() ?? 0;
        if (money != tracedMoney)
        {
            var up = screen.Popover?.GameObject.Name ?? (screen.AdWindow is null ? "nothing" : "an advertisement");
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{attention.Now,7:F1} s money {money - tracedMoney:+0;-0} to {money}, {up} up, {attention.Doing}"));
            tracedMoney = money;
        }
    }

    /// <summary>Finds how far the view turns for a pixel of mouse motion, as a player gets the feel of a mouse.</summary>
    public void FeelTheMouse()
    {
        controls.ClickTheView();
        var before = controls.Yaw;
        controls.Host.MoveMouse(new Vector2(FeelPixels, 0f));
        controls.Host.Step();
        controls.Wait(1f);
        var turned = GuardControls.Wrap(controls.Yaw - before);
        if (MathF.Abs(turned) > FeltDegrees)
        {
            controls.DegreesPerPixel = turned / FeelPixels;
        }
    }

    private IEnumerable<bool> Decide()
    {
        if (attention.Trace)
        {
            var marked = string.Join(", ", screen.Marked().Select(t => $"{t.GameObject.Name}<{ScreenReading.Owner(t).GameObject.Name}>"));
            if (marked != lastMarked)
            {
                lastMarked = marked;
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{attention.Now,7:F1} s marked: {marked}"));
            }
        }

        // Bad moves come now and then, not in a row: the day must still be played between them.
        if (attention.Rough && random.Value < RoughPlay.Chance && roughPlay.IsDue)
        {
            return roughPlay.Move();
        }

        // The first start's hand shows what to try; a player does it. Its fight is the riot's, met below.
        switch (screen.HandHint)
        {
            case GUITutorialHandHint.Moving:
                return Lesson("walking as the hand shows", () => controls.Hold(Key.W));
            case GUITutorialHandHint.Rotation:
                return Lesson("looking about as the hand shows", () => controls.TurnTowards(controls.Yaw + LessonTurnDegrees, 0f));
            case GUITutorialHandHint.TakeWeapon:
                return attention.Once(() => controls.Tap(Key.T), screen.HoldsBaton ? "putting the baton away as the hand shows" : "taking the baton out as the hand shows").Concat(attention.Wait(Attention.IdleSeconds));
        }

        if (screen.GuardFights || screen.Fighters().Any(f => screen.Marked().Any(t => ScreenReading.PrisonerOf(t) == f)))
        {
            var fighter = fighting.NearestFighter();
            if (fighter is not null)
            {
                return fighting.Fight(fighter);
            }
        }

        if (screen.HoldsBaton)
        {
            return attention.Once(() => controls.Tap(Key.T), "putting the baton away");
        }

        var target = NearestMarked();
        if (pursuits.Due(target) is { } pursuit)
        {
            return pursuit;
        }
        if (target is not null && ScreenReading.PrisonerOf(target) is { Interactor.IsInteractable: false } && screen.ShownZone() is { } ring)
        {
            // The one marked cannot be seen to now, and a ring is drawn on the floor: a duel waits for the guard.
            return errands.StandIn(ring);
        }

        if (target is null && screen.ShownZone() is { } drawn)
        {
            // Nothing marked, but a ring drawn on the floor: step in.
            return errands.StandIn(drawn);
        }

        // Marked but asking for nothing: a parcel he gave is lying about, and is picked up to be posted.
        if (target is not null && !screen.HoldsSomething && ScreenReading.PrisonerOf(target) is { Interactor.PrisonerInteractionData: null }
            && controls.Host.Scenes.Active?.FindAll<Parcel>().Any(p => p.CurrentState == CollectableObjectState.Leaved && p.IsInteractable && !(attention.Untakeable.TryGetValue(p, out var until) && until > attention.Now)) == true)
        {
            return errands.FetchLoose<Parcel>(target);
        }

        if (target is null && attention.Now - attention.RangAt < GatheringSeconds)
        {
            // The crowd the alarm called gathers round the door, leaving a lane by the wall from the alarm to the
            // lock; once it stands, a guard who wandered off has no way back through it.
            attention.Doing = "waiting by the alarm for the crowd";
            return attention.Wait(Attention.IdleSeconds);
        }

        if (target is null && screen.Held is Tray)
        {
            // Serving: the next order comes to the counter, and a stroll would take the guard out of the cage
            // into the queue, which has no room to pass him back.
            attention.Doing = "waiting at the counter with a tray";
            return attention.Wait(Attention.IdleSeconds);
        }

        return target is not null ? errands.Use(target) : walking.Stroll(StrollRadius);
    }

    private OffScreenTarget? NearestMarked()
    {
        var feet = controls.Feet;
        OffScreenTarget? best = null;
        var bestDistance = float.MaxValue;
        foreach (var target in screen.Marked())
        {
            if (attention.Resting.TryGetValue(target, out var until) && until > attention.Now)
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

    /// <summary>Does what the lessons' hand shows, a frame at a time, until it shows something else.</summary>
    private IEnumerable<bool> Lesson(string doing, Action act)
    {
        attention.Doing = doing;
        var hint = screen.HandHint;
        var until = attention.Now + LessonSeconds;
        while (screen.HandHint == hint && attention.Now < until)
        {
            act();
            yield return true;
        }

        controls.LetAll();
    }
}
