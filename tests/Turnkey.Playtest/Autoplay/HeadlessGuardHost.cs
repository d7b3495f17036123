/*
 * Adapts HeadlessHost to IGuardHost by plain forwarding: the input calls write to its Input, and
 * Step then plays the frame.
 */
using System.Numerics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;

namespace Turnkey.Playtest.Autoplay;

/// <summary>The windowless host under the autoplayer's hands: its input goes into the next frame directly.</summary>
internal sealed class HeadlessGuardHost(HeadlessHost host) : IGuardHost
{
    public SceneManager Scenes => host.Loop.Scenes;

    public float FrameSeconds => host.FrameSeconds;

    public void Press(Key key) => host.Input.Press(key);

    public void Release(Key key) => host.Input.Release(key);

    /// <summary>
    /// Assigned, not added up: a second call before Step replaces the first.
    /// </summary>
    public void MoveMouse(Vector2 pixels) => host.Input.MouseDelta = pixels;

    public void Click(Vector2 pixel)
    {
        host.Input.MousePosition = pixel;
        // Press and release both fall between two steps, so one Step completes the click.
        host.Input.Press(MouseButton.Left);
        host.Input.Release(MouseButton.Left);
    }

    public void Step() => host.Step();
}
