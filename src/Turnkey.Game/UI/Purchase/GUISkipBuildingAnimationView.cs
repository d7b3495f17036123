using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI.Particles;

namespace Turnkey.Game.UI.Purchase;

/// <summary>
/// The celebration over a building going up: it appears with a burst of particles and, after its delay in real
/// time, goes again and lets the cut scene end.
/// </summary>
public sealed class GUISkipBuildingAnimationView : Component
{
    private DelayedCall? pending;

    public required UiParticleView Particles { get; init; }

    public required UiParticleEffect Effect { get; init; }

    /// <summary>Shows the view; after <paramref name="showSkipDelay"/> real seconds it hides and calls <paramref name="onSkipAction"/>.</summary>
    public void Show(float showSkipDelay, Action? onSkipAction)
    {
        // A second show replaces the first, whose callback then never comes.
        pending?.Cancel();
        GameObject.SetActive(true);
        Particles.Play(Effect);
        pending = Delayed.CallInRealTime(showSkipDelay, () =>
        {
            pending = null;
            Particles.Stop();
            GameObject.SetActive(false);
            onSkipAction?.Invoke();
        }, this);
    }
}
