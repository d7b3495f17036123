namespace Turnkey.Engine.Hosting;

/// <summary>Where in the frame an engine system runs, in frame order.</summary>
public enum FramePhase
{
    /// <summary>Once a frame, after input is read: pointer events, UI input.</summary>
    Input,

    /// <summary>Each fixed step, after the components' fixed updates: simulation, then trigger and collision calls.</summary>
    Simulate,

    /// <summary>After the components' updates: routines, awaited continuations, tweens.</summary>
    AfterUpdate,

    /// <summary>Navigation agents.</summary>
    Navigation,

    /// <summary>Animators and their events.</summary>
    Animation,

    /// <summary>After late update: interface layout.</summary>
    Layout,

    /// <summary>Last of all, after destruction.</summary>
    EndOfFrame,
}
