using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;

namespace Turnkey.Playtest.Autoplay;

/// <summary>A part of the autoplayer: the bad moves of rough play.</summary>
internal sealed class RoughPlay
{
    /// <summary>The chance of a bad move, or of a random answer in a dialogue, each time one could come.</summary>
    public const float Chance = 0.12f;

    private const float GapSeconds = 40f;
    private const int MoveKinds = 6;
    private const float WanderRadius = 20f;
    private const float ShortestIgnoring = 10f;
    private const float LongestIgnoring = 60f;

    /// <summary>Only a prisoner this near is gone for to be hit.</summary>
    private const float BystanderNear = 10f;

    /// <summary>How long a blow at a bystander is given to land.</summary>
    private const float StrikeSeconds = 0.5f;

    private readonly Attention attention;
    private readonly GuardControls controls;
    private readonly ScreenReading screen;
    private readonly RandomSource random;
    private readonly Walking walking;
    private readonly Aiming aiming;
    private readonly Doors doors;
    private double lastAt = double.NegativeInfinity;
    private readonly Answering answering;

    public RoughPlay(Attention attention, Walking walking, Answering answering)
    {
        this.attention = attention;
        controls = attention.Controls;
        screen = attention.Screen;
        random = attention.Random;
        this.walking = walking;
        aiming = walking.Aiming;
        doors = walking.Doors;
        this.answering = answering;
    }

    /// <summary>Whether the last bad move is long enough ago: they come now and then, not in a row.</summary>
    public bool IsDue => attention.Now - lastAt > GapSeconds;

    /// <summary>One of the bad moves of rough play.</summary>
    public IEnumerable<bool> Move()
    {
        lastAt = attention.Now;
        switch (random.Range(0, MoveKinds))
        {
            case 0:
                attention.Doing = "wandering off";
                return walking.Stroll(WanderRadius);
            case 1:
                attention.Doing = "throwing what it holds";
                return attention.Once(() => controls.Tap(Key.R), attention.Doing);
            case 2:
                return LockADoor();
            case 3:
                return HitABystander();
            case 4:
                attention.Doing = "opening the settings";
                answering.SettingsOpenedAt = attention.Now;
                return attention.Once(() => controls.Tap(Key.Tab), attention.Doing);
            default:
                attention.Doing = "ignoring everything";
                return attention.Wait(ShortestIgnoring + (random.Value * (LongestIgnoring - ShortestIgnoring)));
        }
    }

    /// <summary>Works the lock of the nearest door, whoever is in its way.</summary>
    private IEnumerable<bool> LockADoor()
    {
        attention.Doing = "working a door in front of a prisoner";
        var door = doors.All.Where(d => d.Exists() && d.GameObject.ActiveInHierarchy).OrderBy(d => Vector3.Distance(d.Transform.Position, controls.Feet)).FirstOrDefault();
        if (door is null)
        {
            yield break;
        }

        foreach (var step in doors.OpenDoor(door, shutting: door.IsOpen))
        {
            yield return step;
        }
    }

    private IEnumerable<bool> HitABystander()
    {
        attention.Doing = "hitting a bystander";
        var scene = controls.Host.Scenes.Active;
        var prisoner = scene?.FindAll<Prisoner>().OrderBy(p => Vector3.Distance(p.Transform.Position, controls.Feet)).FirstOrDefault();
        if (prisoner is null || Vector3.Distance(prisoner.Transform.Position, controls.Feet) > BystanderNear)
        {
            yield break;
        }

        foreach (var _ in walking.WalkTo(() => ScreenReading.FloorOf(prisoner), Fighting.FighterReach, _ => { }))
        {
            yield return true;
        }

        if (!screen.HoldsBaton)
        {
            controls.Tap(Key.T);
        }

        var aimed = false;
        foreach (var _ in aiming.AimAt(prisoner.Interactor.OffScreenTarget, result => aimed = result, quick: true))
        {
            yield return true;
        }

        if (aimed)
        {
            controls.Tap(Key.E);
        }

        foreach (var _ in attention.Wait(StrikeSeconds))
        {
            yield return true;
        }
    }
}
