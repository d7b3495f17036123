using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using static Turnkey.Playtest.Autoplay.Attention;

namespace Turnkey.Playtest.Autoplay;

/// <summary>A part of the autoplayer: breaks up fights with the baton.</summary>
internal sealed class Fighting
{
    /// <summary>How near a fighter the guard walks to strike him.</summary>
    public const float FighterReach = 1.1f;

    /// <summary>How long the baton takes to come out.</summary>
    public const float BatonSeconds = 0.5f;

    /// <summary>A fighter farther than his reach by this much is walked to again.</summary>
    private const float FighterSlack = 0.4f;

    /// <summary>A fighter moves, so the way to him is planned again twice a second.</summary>
    private const float FightReplanSeconds = 0.5f;

    /// <summary>How long a blow takes before the next.</summary>
    private const float BlowSeconds = 0.4f;

    /// <summary>A fighter the HUD marks for the guard counts as this much nearer than the others.</summary>
    private const float MarkedFirst = 100f;

    private readonly Attention attention;
    private readonly GuardControls controls;
    private readonly ScreenReading screen;
    private readonly Walking walking;
    private readonly Aiming aiming;

    public Fighting(Attention attention, Walking walking)
    {
        this.attention = attention;
        controls = attention.Controls;
        screen = attention.Screen;
        this.walking = walking;
        aiming = walking.Aiming;
    }

    public Prisoner? NearestFighter()
    {
        var feet = controls.Feet;
        Prisoner? best = null;
        var bestDistance = float.MaxValue;
        foreach (var fighter in screen.Fighters())
        {
            var marked = screen.Marked().Any(t => ScreenReading.PrisonerOf(t) == fighter && t == fighter.Interactor.CombatTargetOffScreenTarget);
            var distance = Vector3.Distance(feet, fighter.Transform.Position) - (marked ? MarkedFirst : 0f);
            if (distance < bestDistance)
            {
                (best, bestDistance) = (fighter, distance);
            }
        }

        return best;
    }

    /// <summary>Goes for a fighter with the baton and strikes until his health bar is gone.</summary>
    public IEnumerable<bool> Fight(Prisoner fighter)
    {
        var name = fighter.GameObject.Name;
        attention.Doing = $"fighting {name}";
        var started = attention.Now;
        while (fighter.Exists() && fighter.Interactor.OffScreenTarget.IsInCombat && attention.Now - started < Attention.GiveUpSeconds)
        {
            if (Vector3.Distance(Flat(controls.Feet), ScreenReading.FloorOf(fighter)) > FighterReach + FighterSlack)
            {
                foreach (var _ in walking.WalkTo(() => ScreenReading.FloorOf(fighter), FighterReach, _ => { }, FightReplanSeconds))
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
                foreach (var _ in attention.Wait(BatonSeconds))
                {
                    yield return true;
                }
            }

            var aimed = false;
            foreach (var _ in aiming.AimAt(fighter.Interactor.OffScreenTarget, result => aimed = result, quick: true))
            {
                yield return true;
            }

            if (aimed)
            {
                controls.Tap(Key.E);
                foreach (var _ in attention.Wait(BlowSeconds))
                {
                    yield return true;
                }
            }
        }

        if (fighter.Exists() && fighter.Interactor.OffScreenTarget.IsInCombat)
        {
            attention.Finding($"cannot knock out {name} in a fight at {Where(fighter.Transform.Position)}");
        }
    }
}
