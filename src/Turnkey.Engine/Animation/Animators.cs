using Turnkey.Engine.Hosting;
using Turnkey.Engine.Timing;

namespace Turnkey.Engine.Animation;

/// <summary>
/// Steps every enabled animator once a frame in the animation phase, in the order they were enabled. It joins the
/// loop when the first animator is enabled, so a run without characters pays nothing.
/// </summary>
public static class Animators
{
    private static readonly List<Animator> Enabled = [];
    private static readonly List<Animator> Stepping = [];
    private static readonly FrameHook Hook = new(FramePhase.Animation, 0, Step);

    static Animators() => EngineStatics.Register(Reset);

    public static int Count => Enabled.Count;

    internal static void Add(Animator animator)
    {
        Hook.Ensure();
        if (!Enabled.Contains(animator))
        {
            Enabled.Add(animator);
        }
    }

    internal static void Remove(Animator animator) => Enabled.Remove(animator);

    private static void Step(float deltaTime)
    {
        // Events may enable or disable animators; this frame steps the ones enabled as it began.
        Stepping.Clear();
        Stepping.AddRange(Enabled);
        foreach (var animator in Stepping)
        {
            if (animator.IsActiveAndEnabled)
            {
                animator.Step(deltaTime);
            }
        }

        Stepping.Clear();
    }

    private static void Reset()
    {
        Enabled.Clear();
        Stepping.Clear();
        Hook.Reset();
    }
}
