using System.Globalization;
using System.Numerics;
using Newtonsoft.Json.Linq;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Rewardables;
using Turnkey.Game.Saving;
using Turnkey.Game.UI;
using static Turnkey.Playtest.Autoplay.Attention;

namespace Turnkey.Playtest.Autoplay;

/// <summary>Goals a player may pursue beyond the day's tasks, each through the same keys and mouse.</summary>
internal sealed record Goals(bool TakeABeating, bool TakePickups)
{
    public static readonly Goals None = new(false, false);

    public bool Any => TakeABeating || TakePickups;
}

/// <summary>
/// A part of the autoplayer: the goals beyond the day. Taking a beating strikes a prisoner once with the baton and
/// then stands, keys let go, until his punches fell the guard; the defeat popover's paid way up is then taken.
/// Taking pickups goes for a rewarded money bundle in sight and presses the action key on it; the advertisement is
/// sat through by <see cref="Answering"/>, and the money is watched until the counter shows it.
/// </summary>
internal sealed class Pursuits
{
    /// <summary>Game seconds of the day before the guard goes looking for a beating: the day's first orders come first.</summary>
    private const float UnderWaySeconds = 60f;

    /// <summary>How long the guard stands for the prisoner's punches before he reports that none felled him.</summary>
    private const float StandSeconds = 60f;

    /// <summary>Tries at the one blow that must land; a blow that misses has not pulled the prisoner into a fight.</summary>
    private const int BlowTries = 3;

    /// <summary>How long after a blow the prisoner is given to turn on the guard.</summary>
    private const float AnswerSeconds = 1.5f;

    /// <summary>How far off a money bundle is noticed.</summary>
    private const float SightDistance = 14f;

    /// <summary>How long a watched advertisement's money is given to reach the counter.</summary>
    private const float PaySeconds = 30f;

    /// <summary>How long a goal counts as near after its last step, so the frames show what followed.</summary>
    private const float LingerSeconds = 10f;

    private readonly Attention attention;
    private readonly GuardControls controls;
    private readonly ScreenReading screen;
    private readonly Walking walking;
    private readonly Aiming aiming;
    private readonly List<RewardableMoney> untakeable = [];
    private double nearUntil = double.NegativeInfinity;
    private bool beatingTaken;
    private bool wasDefeated;
    private bool wasAdUp;
    private (int Before, int Amount, double Since)? owed;

    public Pursuits(Attention attention, Walking walking, Goals goals)
    {
        this.attention = attention;
        controls = attention.Controls;
        screen = attention.Screen;
        this.walking = walking;
        aiming = walking.Aiming;
        Goals = goals;
    }

    public Goals Goals { get; }

    /// <summary>Whether a goal is being pursued or has just been, for denser frames round it.</summary>
    public bool IsNear => attention.Now < nearUntil;

    public int Beatings { get; private set; }

    /// <summary>Presses of the paid way up; one may be lost while the popover still slides in or out.</summary>
    public int RecoveryPresses { get; private set; }

    /// <summary>Times the beaten guard got up again.</summary>
    public int GotUp { get; private set; }

    public int PickupsTaken { get; private set; }

    public int PickupsPaid { get; private set; }

    public JObject Report() => new()
    {
        ["beatings"] = Beatings,
        ["recoveryPresses"] = RecoveryPresses,
        ["gotUp"] = GotUp,
        ["pickupsTaken"] = PickupsTaken,
        ["pickupsPaid"] = PickupsPaid,
    };

    /// <summary>Follows what the goals set going, every frame, whatever is up: the fall, the ad, the money's flight.</summary>
    public void Watch()
    {
        if (!Goals.Any)
        {
            return;
        }

        var defeated = controls.Host.Scenes.Active?.Find<PlayerCombatController>()?.IsDefeated == true;
        if (defeated && !wasDefeated)
        {
            Beatings++;
            Say("the guard is beaten");
        }
        else if (wasDefeated && !defeated)
        {
            GotUp++;
            Say("the guard is up again");
        }

        var adUp = screen.AdWindow is not null;
        if (adUp != wasAdUp)
        {
            Say(adUp ? "an advertisement is up" : "the advertisement is gone");
        }

        if (IsNear && (defeated || adUp || screen.Popover is GUIDefeatPopover || owed is not null))
        {
            KeepNear();
        }

        (wasDefeated, wasAdUp) = (defeated, adUp);
        if (owed is not { } debt || adUp)
        {
            return;
        }

        var money = Money();
        if (money >= debt.Before + debt.Amount)
        {
            PickupsPaid++;
            owed = null;
            Say($"the pickup's {debt.Amount} reached the counter, now {money}");
        }
        else if (attention.Now - debt.Since > PaySeconds)
        {
            owed = null;
            attention.Finding($"a pickup of {debt.Amount} was watched for, yet the counter shows {money} from {debt.Before}");
        }
    }

    /// <summary>Counts the paid way up as taken, once its button is pressed.</summary>
    public void RecoveryPressed()
    {
        RecoveryPresses++;
        KeepNear();
        Say("getting up for an advertisement");
    }

    /// <summary>The goal's plan that is due now, if one is.</summary>
    public IEnumerable<bool>? Due(OffScreenTarget? nearestMarked)
    {
        if (Goals.TakePickups && owed is null && Pickup() is { } money)
        {
            return TakePickup(money);
        }

        if (Goals.TakeABeating && !beatingTaken && attention.Now > UnderWaySeconds && !screen.GuardFights
            && nearestMarked is not null && ScreenReading.PrisonerOf(nearestMarked) is { Interactor.OffScreenTarget.IsInCombat: false } prisoner)
        {
            return TakeABeating(prisoner);
        }

        return null;
    }

    private RewardableMoney? Pickup() =>
        controls.Host.Scenes.Active?.Find<RewardableMoneyController>()?.CurrentRewardable is { } money
        && money.Exists() && money.GameObject.ActiveInHierarchy && money.IsInteractable && !untakeable.Contains(money)
        && screen.InSight(money, SightDistance)
            ? money
            : null;

    private IEnumerable<bool> TakePickup(RewardableMoney money)
    {
        attention.Doing = $"going for the money pickup of {money.MoneyReward}";
        KeepNear();
        var arrived = false;
        foreach (var _ in walking.WalkTo(() => ScreenReading.FloorOf(money), Walking.Reach, result => arrived = result))
        {
            KeepNear();
            yield return true;
        }

        var aimed = false;
        if (arrived)
        {
            foreach (var _ in aiming.AimAt(money, ScreenReading.MiddleOf(money), () => screen.Aimed is { } seen && seen.GameObject == money.GameObject, result => aimed = result))
            {
                yield return true;
            }
        }

        if (!aimed)
        {
            // Its spot is the same all day: one that could not be taken is not gone for again.
            untakeable.Add(money);
            attention.Finding($"cannot take the money pickup at {Where(money.Transform.Position)}");
            yield break;
        }

        owed = (Money(), money.MoneyReward, attention.Now);
        PickupsTaken++;
        Say($"taking the money pickup of {money.MoneyReward}");
        controls.Tap(Key.E);
        KeepNear();
        yield return true;
    }

    private IEnumerable<bool> TakeABeating(Prisoner prisoner)
    {
        var name = prisoner.GameObject.Name;
        attention.Doing = $"going to strike {name} for a beating";
        KeepNear();
        foreach (var _ in walking.WalkTo(() => ScreenReading.FloorOf(prisoner), Fighting.FighterReach, _ => { }))
        {
            KeepNear();
            yield return true;
        }

        if (!screen.HoldsBaton)
        {
            controls.Tap(Key.T);
            foreach (var _ in attention.Wait(Fighting.BatonSeconds))
            {
                yield return true;
            }
        }

        for (var tries = 0; tries < BlowTries && prisoner.Exists() && !prisoner.Interactor.OffScreenTarget.IsInCombat; tries++)
        {
            var aimed = false;
            foreach (var _ in aiming.AimAt(prisoner.Interactor.OffScreenTarget, result => aimed = result, quick: true))
            {
                yield return true;
            }

            if (aimed)
            {
                attention.Doing = $"striking {name} once";
                controls.Tap(Key.E);
            }

            foreach (var _ in attention.Wait(AnswerSeconds))
            {
                KeepNear();
                yield return true;
            }
        }

        if (!prisoner.Exists() || !prisoner.Interactor.OffScreenTarget.IsInCombat)
        {
            attention.Finding($"a blow at {name} did not pull him into a fight");
            yield break;
        }

        beatingTaken = true;
        attention.Doing = $"standing for {name}'s punches";
        var standing = attention.Now;
        while (attention.Now - standing < StandSeconds)
        {
            controls.LetAll();
            KeepNear();
            yield return true;
        }

        attention.Finding($"{name}'s punches did not fell the guard in {StandSeconds:F0} s");
    }

    private int Money() => controls.Host.Scenes.Find<DataProvider>()?.GetMoneyCount() ?? 0;

    private void KeepNear() => nearUntil = attention.Now + LingerSeconds;

    private void Say(string what)
    {
        var feet = controls.Feet;
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{attention.Now,7:F1} s at ({feet.X:F1}, {feet.Z:F1}): {what}"));
    }
}
