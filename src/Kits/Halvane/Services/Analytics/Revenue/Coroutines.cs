/*
 * Runs routines for static callers on one component held by a persistent scene object.
 */
using System.Collections;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Halvane.Services.Analytics.Revenue;

/// <summary>The kit's runner of background routines: one persistent object, made on first use.</summary>
public sealed class Coroutines : Component
{
    public const string RunnerName = "HalvaneMasterCoroutines";

    private static Coroutines? runner;

    /// <summary>
    /// Clearing the reference makes the next Run create a new holder.
    /// </summary>
    static Coroutines() => EngineStatics.Register(() => runner = null);

    public static Routine Run(IEnumerator routine)
    {
        // The first call also lands here, since runner starts as null.
        if (!runner.Exists())
        {
            var scenes = EngineLoop.Running.Scenes;
            var holder = scenes.Persistent.Create(RunnerName);
            runner = holder.Add(new Coroutines());
        }

        return runner!.StartRoutine(routine);
    }
}
