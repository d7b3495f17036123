using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;

namespace Turnkey.Playtest.Autoplay;

/// <summary>
/// What the autoplayer's hands need of a host: keys to press and let go, the mouse to move and click, a frame to
/// step, and the scenes to look at between frames. The windowless host takes the input straight into the game;
/// the window sends it through the window system, as a person's keyboard and mouse would.
/// </summary>
internal interface IGuardHost
{
    /// <summary>The game's scenes, read only between frames.</summary>
    SceneManager Scenes { get; }

    /// <summary>Game seconds of the frame last stepped.</summary>
    float FrameSeconds { get; }

    void Press(Key key);

    void Release(Key key);

    /// <summary>Moves the mouse by so many pixels in the next frame, up being positive.</summary>
    void MoveMouse(Vector2 pixels);

    /// <summary>Clicks the left button at a point of the window, in pixels from its lower left corner.</summary>
    void Click(Vector2 pixel);

    /// <summary>Lets the game play one frame with what was pressed, moved and clicked since the last.</summary>
    void Step();
}
