using Turnkey.Engine.UI;

namespace Turnkey.Game.UI.Flights;

/// <summary>
/// A HUD counter that rewards fly into. Each unit that arrives is one call of <see cref="OnResourceReceived"/>,
/// and the end of a flight is told once, after its last unit.
/// </summary>
public interface IResourceReceiver
{
    /// <summary>Where the flying units land.</summary>
    RectTransform AttractorTarget { get; }

    void OnResourceReceived(int number);

    void OnResourceReceivingCompleted();
}
