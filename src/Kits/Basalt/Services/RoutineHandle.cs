using System.Collections;
using Turnkey.Engine.Scenes;

namespace Basalt.Services;

/// <summary>A running routine of <see cref="Routines"/>, by which it can be stopped.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public bool IsDone { get; internal set; }

    internal Component Owner { get; }

    internal IEnumerator Routine { get; }

    internal long LastStepFrame { get; set; } = -1;
}
