using Turnkey.Engine.Hosting;

namespace Turnkey.Desktop;

/// <summary>
/// Someone who plays in the window between its frames, as a test player does. The window's thread owns the frame:
/// at the end of each one it hands the guest its turn and waits for it, so the guest reads the game only while
/// nothing else touches it. Whatever the guest does to the window system reaches the game in a later frame.
/// </summary>
public interface IFrameGuest
{
    /// <summary>The game has started in <paramref name="loop"/> and its first frame is about to be stepped.</summary>
    void Start(EngineLoop loop);

    /// <summary>Whether the guest wants the coming frame in the strip of frames out of turn; asking is answered once.</summary>
    bool AsksForAPicture();

    /// <summary>Takes the guest's turn after a frame that played <paramref name="frameSeconds"/> of unscaled game time; false ends the run.</summary>
    bool TakeTurn(float frameSeconds);
}
