using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using static Turnkey.Playtest.Autoplay.Attention;

namespace Turnkey.Playtest.Autoplay;

/// <summary>A part of the autoplayer: turns the view until the dot rests on a thing.</summary>
internal sealed class Aiming
{
    private const float SettleSeconds = 0.35f;

    /// <summary>How long each aim point is tried.</summary>
    private const float AimTrySeconds = 0.5f;

    /// <summary>A prisoner is aimed at his chest, this high over his feet.</summary>
    private const float ChestHeight = 1.2f;

    /// <summary>An aim point dropped lower than this over the floor is not tried; the thing's own point always is, as a folded shirt on the floor lies lower.</summary>
    private const float LowestAim = 0.1f;

    /// <summary>A thing not seen from one side is tried from the next quarter turn round it.</summary>
    private const float QuarterTurn = MathF.PI / 2f;
    private const float SideStepRadius = 1.1f;
    private const float SideStepReach = 0.3f;

    /// <summary>How far under the thing's aim point the dot is tried, in turn.</summary>
    private static readonly float[] AimDrops = [0f, 0.35f, 0.7f, 1.05f, 1.4f, -0.3f];

    private readonly Attention attention;
    private readonly GuardControls controls;
    private readonly ScreenReading screen;
    private readonly Walking walking;

    public Aiming(Attention attention, Walking walking)
    {
        this.attention = attention;
        controls = attention.Controls;
        screen = attention.Screen;
        this.walking = walking;
    }

    /// <summary>Stands still a moment, keeping the dot on the thing, so that the hands have stopped swinging from the walk.</summary>
    public IEnumerable<bool> Settle(OffScreenTarget target)
    {
        controls.LetAll();
        var point = ScreenReading.AimPointOf(target, controls.Eye) ?? target.Transform.Position;
        if (ScreenReading.Owner(target) is PrisonerInteractor prisoner)
        {
            point = prisoner.Transform.Position + new Vector3(0f, ChestHeight, 0f);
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

    /// <summary>Turns until the dot rests on the marked thing, trying a little lower and from the sides.</summary>
    public IEnumerable<bool> AimAt(OffScreenTarget target, Action<bool> done, bool quick = false, Func<bool>? isStill = null)
    {
        var owner = ScreenReading.Owner(target);
        var point = ScreenReading.AimPointOf(target, controls.Eye) ?? target.Transform.Position;
        if (owner is PrisonerInteractor)
        {
            point = owner.Transform.Position + new Vector3(0f, ChestHeight, 0f);
        }

        return AimAt(owner, point, () => target.Exists() && screen.IsAimedAt(target), done, quick, isStill);
    }

    /// <summary>Turns until <paramref name="isAimed"/> holds, trying a little lower and then from the sides round where the thing is stood before.</summary>
    public IEnumerable<bool> AimAt(Component owner, Vector3 aimPoint, Func<bool> isAimed, Action<bool> done, bool quick = false, Func<bool>? isStill = null)
    {
        isStill ??= static () => true;
        var sides = quick ? 1 : 4;
        for (var side = 0; side < sides; side++)
        {
            foreach (var drop in AimDrops)
            {
                var point = aimPoint - new Vector3(0f, drop, 0f);
                // A thing lying on the floor is still aimed at its own middle; only the points tried under it
                // must not go into the floor.
                if (drop > 0f && point.Y < LowestAim)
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
            var centre = ScreenReading.StandingFloorOf(owner, controls.Eye);
            var away = Flat(controls.Feet) - centre;
            if (away.LengthSquared() < Attention.SameSpotSquared)
            {
                away = Vector3.UnitX;
            }

            var angle = MathF.Atan2(away.Z, away.X) + ((side + 1) * QuarterTurn);
            var next = centre + (new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * SideStepRadius);
            foreach (var _ in walking.WalkTo(() => next, SideStepReach, _ => { }, opensDoors: false))
            {
                yield return true;
            }
        }

        done(false);
    }
}
