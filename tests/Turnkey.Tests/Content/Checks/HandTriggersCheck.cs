using Turnkey.Content.Clips;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Hands;
using Turnkey.Game.Player.Pickables;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Content.Checks;

/// <summary>
/// Every trigger the guard's hands are sent has a state whose clip raises the effect the hands wait for and reports
/// its end, once each pass; every kind of object the hands can hold has its six clips.
/// </summary>
public static class HandTriggersCheck
{
    /// <summary>An effect must come before the very end of its clip, or the hands would look to do it after the move.</summary>
    private const float LatestEffectShare = 0.9f;

    public static IEnumerable<string> Find(GameRun game)
    {
        var hands = HandAnimations.Controller;
        foreach (var trigger in Enum.GetValues<HandAnimatorTrigger>())
        {
            var name = trigger.ToAnimatorName();
            if (hands.FindTrigger(name) is not { } animatorTrigger)
            {
                yield return $"{trigger} (\"{name}\") has no state";
                continue;
            }

            foreach (var problem in ClipProblems(trigger, animatorTrigger.Target))
            {
                yield return $"{trigger}: {problem}";
            }
        }
    }

    /// <summary>Each concrete kind of held object in the rules asks the hands for six moves, and each move has its clip.</summary>
    public static IEnumerable<string> FindKindsWithoutClips(GameRun game)
    {
        var kinds = typeof(PickableObject).Assembly.GetTypes()
            .Where(t => typeof(PickableObject).IsAssignableFrom(t) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)

            // Food goes onto the held tray, the baton is never taken up like a thing, and a product goes from its
            // machine into a prisoner's hands: none of them has moves of its own.
            .Where(t => t != typeof(Food) && t != typeof(Bit) && t != typeof(ProductObject) && t != typeof(PickableObject) && t != typeof(ContainerObject));
        foreach (var kind in kinds)
        {
            var obj = (PickableObject)new GameObject(kind.Name).Add((Component)Activator.CreateInstance(kind)!);
            Func<PickableObject, HandAnimatorTrigger>[] moves =
                [o => o.GetTakeTrigger(), o => o.GetGiveTrigger(), o => o.GetThrowTrigger(), o => o.GetIdleTrigger(), o => o.GetRunTrigger(), o => o.GetPressTrigger()];
            foreach (var move in moves)
            {
                string? problem;
                try
                {
                    var trigger = move(obj);
                    problem = HandAnimations.Controller.FindTrigger(trigger.ToAnimatorName()) is null ? $"{trigger} has no clip" : null;
                }
                catch (ArgumentException missing)
                {
                    problem = missing.Message;
                }

                if (problem is not null)
                {
                    yield return $"{kind.Name}: {problem}";
                }
            }
        }
    }

    /// <summary>The effect each move's clip must raise; loops raise none, and some moves have no effect.</summary>
    private static HandAnimationEvent? EffectOf(HandAnimatorTrigger trigger)
    {
        var name = trigger.ToString();
        return trigger switch
        {
            HandAnimatorTrigger.FillTray => HandAnimationEvent.FillTray,
            HandAnimatorTrigger.TakeBit => HandAnimationEvent.ReadyToTakeBit,
            HandAnimatorTrigger.HitBit or HandAnimatorTrigger.Hit2Bit => HandAnimationEvent.Attack,
            HandAnimatorTrigger.ButtonPress or HandAnimatorTrigger.LeverDown or HandAnimatorTrigger.LeverUp => HandAnimationEvent.Interact,
            _ when name.StartsWith("Take", StringComparison.Ordinal) => HandAnimationEvent.PickUpObject,
            _ when name.StartsWith("Give", StringComparison.Ordinal) => HandAnimationEvent.GiveObject,
            _ when name.StartsWith("Throw", StringComparison.Ordinal) => HandAnimationEvent.Throw,
            _ when name.StartsWith("Press", StringComparison.Ordinal) => HandAnimationEvent.Interact,
            _ => null,
        };
    }

    private static bool Loops(HandAnimatorTrigger trigger) =>
        trigger is HandAnimatorTrigger.HandsIdle or HandAnimatorTrigger.HandsMoving ||
        trigger.ToString().StartsWith("Idle", StringComparison.Ordinal) ||
        trigger.ToString().StartsWith("Run", StringComparison.Ordinal);

    private static IEnumerable<string> ClipProblems(HandAnimatorTrigger trigger, AnimatorState state)
    {
        var clip = state.Clip;
        if (state.Name != trigger.ToAnimatorName())
        {
            yield return $"its trigger leads to the state \"{state.Name}\"";
        }

        if (clip.Loops != Loops(trigger))
        {
            yield return clip.Loops ? "its clip loops" : "its clip does not loop";
        }

        if (clip.Loops)
        {
            if (clip.Events.Count > 0)
            {
                yield return "its loop raises events";
            }

            yield break;
        }

        var ends = clip.Events.Where(e => e.Type == typeof(HandAnimatorTrigger)).ToList();
        if (ends.Count != 1 || !ends[0].Is(trigger) || ends[0].Time != clip.Length || clip.Events[^1] != ends[0])
        {
            yield return "its clip does not report its own end once, last, at its length";
        }

        var effects = clip.Events.Where(e => e.Type == typeof(HandAnimationEvent)).ToList();
        var expected = EffectOf(trigger);
        if (expected is null && effects.Count > 0)
        {
            yield return $"its clip raises {effects[0].Value}, where the move has no effect";
        }
        else if (expected is { } effect && (effects.Count != 1 || !effects[0].Is(effect) || effects[0].Time > clip.Length * LatestEffectShare))
        {
            yield return $"its clip does not raise {effect} once, before its end";
        }
    }
}
