using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Player = Strivo.Player;

namespace Turnkey.Playtest.Autoplay;

/// <summary>
/// The autoplayer's hands on the keyboard and mouse: it holds and taps keys, moves the mouse to turn and look up or
/// down, and clicks where a button is drawn. It steps the game one frame at a time, and reads only what a player
/// sees of himself: where he stands and where he looks.
/// </summary>
internal sealed class GuardControls(IGuardHost host)
{
    /// <summary>Mouse pixels a frame at most, as a quick but human flick of the wrist.</summary>
    private const float MostPixelsAFrame = 40f;

    /// <summary>Part of the remaining turn that one frame's mouse motion asks for; the view eases after it.</summary>
    private const float TurnShare = 0.25f;

    private const float RadiansToDegrees = 180f / MathF.PI;

    private readonly HashSet<Key> held = [];
    private Vector2 mouse;

    /// <summary>Degrees the view turns for one pixel of mouse motion, found by trying at the start.</summary>
    public float DegreesPerPixel { get; set; } = 0.1f;

    public IGuardHost Host => host;

    /// <summary>Game seconds played through these controls.</summary>
    public double Seconds { get; private set; }

    public Player? Guard => host.Scenes.Find<Player>();

    public Vector3 Feet => Guard?.Transform.Position ?? Vector3.Zero;

    /// <summary>Where the eye is and which way it looks, as the picture shows them.</summary>
    public Vector3 Eye => Camera.Main?.Transform.Position ?? Feet;

    public Vector3 Looking => Camera.Main?.Transform.Forward ?? Vector3.UnitZ;

    /// <summary>The way the guard faces, in degrees clockwise from north.</summary>
    public float Yaw
    {
        get
        {
            var forward = Looking;
            return MathF.Atan2(forward.X, forward.Z) * RadiansToDegrees;
        }
    }

    /// <summary>How far the view looks down, in degrees.</summary>
    public float Pitch => -MathF.Asin(Math.Clamp(Looking.Y, -1f, 1f)) * RadiansToDegrees;

    public void Hold(Key key)
    {
        if (held.Add(key))
        {
            host.Press(key);
        }
    }

    public void Let(Key key)
    {
        if (held.Remove(key))
        {
            host.Release(key);
        }
    }

    public void LetAll()
    {
        foreach (var key in held.ToArray())
        {
            Let(key);
        }
    }

    /// <summary>Presses a key for one frame.</summary>
    public void Tap(Key key)
    {
        var wasHeld = held.Contains(key);
        if (wasHeld)
        {
            Let(key);
            Step();
        }

        host.Press(key);
        Step();
        host.Release(key);
        if (wasHeld)
        {
            Hold(key);
        }
    }

    /// <summary>Moves the mouse this frame so that the view turns towards the yaw and pitch asked for.</summary>
    public void TurnTowards(float yaw, float? pitch)
    {
        var yawError = Wrap(yaw - Yaw);
        var x = Math.Clamp(yawError * TurnShare / DegreesPerPixel, -MostPixelsAFrame, MostPixelsAFrame);
        var y = 0f;
        if (pitch is { } wanted)
        {
            // Looking down is moving the mouse towards the player.
            y = Math.Clamp(-(wanted - Pitch) * TurnShare / DegreesPerPixel, -MostPixelsAFrame, MostPixelsAFrame);
        }

        mouse = new Vector2(x, y);
    }

    /// <summary>Turns the view towards a point in the world, looking up or down at it.</summary>
    public void LookTowards(Vector3 point, bool withPitch = true)
    {
        var eye = Eye;
        var flat = new Vector2(point.X - eye.X, point.Z - eye.Z);
        var yaw = MathF.Atan2(flat.X, flat.Y) * RadiansToDegrees;
        float? pitch = withPitch ? MathF.Atan2(eye.Y - point.Y, flat.Length()) * RadiansToDegrees : 0f;
        TurnTowards(yaw, pitch);
    }

    /// <summary>Clicks the left button at a point of the window, in pixels from its lower left corner.</summary>
    public void ClickAt(Vector2 pixel)
    {
        host.Click(pixel);
        Step();
    }

    /// <summary>Clicks the middle of a button as it is laid out on its canvas.</summary>
    public void Click(Selectable button)
    {
        UiSystem.ForceLayout();
        ClickAt(button.RectTransform.WorldRect.Center);
    }

    /// <summary>A click in the middle of the window, which gives the view the pointer.</summary>
    public void ClickTheView() => ClickAt(new Vector2(Screen.Width / 2f, Screen.Height / 2f));

    public void Step()
    {
        host.MoveMouse(mouse);
        mouse = Vector2.Zero;
        host.Step();
        Seconds += host.FrameSeconds;
    }

    public void Wait(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / host.FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>An angle in degrees brought into -180..180.</summary>
    public static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees switch
        {
            > 180f => degrees - 360f,
            < -180f => degrees + 360f,
            _ => degrees,
        };
    }
}
