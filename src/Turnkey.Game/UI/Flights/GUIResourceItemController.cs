using Turnkey.Engine.Scenes;

namespace Turnkey.Game.UI.Flights;

/// <summary>
/// One source of rewards: it flies an amount into its receiver unit by unit, so that the receiver counts each
/// unit as it lands, and tells the caller when the last one has. One flight at a time: a new flight's callback
/// replaces the one pending.
/// </summary>
public sealed class GUIResourceItemController : Component, IGUIResourceItemViewAnimatorHandler
{
    private IResourceReceiver? _resourceReceiver;
    private Action? _onCompleted;

    public required GUIResourceItemView ResourceItemView { get; init; }

    /// <summary>The canvas the flight is drawn on, lifted over the popovers while it flies out of one.</summary>
    public GUICanvasOrderController? OrderController { get; init; }

    public IResourceReceiver? Receiver => _resourceReceiver;

    public void SetResourceReceiver(IResourceReceiver resourceReceiver)
    {
        _resourceReceiver = resourceReceiver;
        ResourceItemView.Animator.Handler = this;
        ResourceItemView.Animator.SetAttractorTarget(resourceReceiver.AttractorTarget);
    }

    /// <summary>
    /// Flies <paramref name="resourceCount"/> units into the receiver; <paramref name="onCompleted"/> comes after the
    /// receiver has heard the last one land. Nothing to fly completes at once.
    /// </summary>
    public void ReceiveResource(int resourceCount, bool playReceive, Action? onCompleted)
    {
        if (_resourceReceiver is null)
        {
            throw new InvalidOperationException($"{nameof(GUIResourceItemController)} on {Name} has no receiver");
        }

        _onCompleted = onCompleted;
        GameObject.SetActive(true);
        ResourceItemView.GameObject.SetActive(true);
        ResourceItemView.SetValue(resourceCount);
        if (resourceCount <= 0 || !playReceive)
        {
            // A flight of nothing would never land; its end is told at once so that no caller waits for ever.
            var completed = _onCompleted;
            _onCompleted = null;
            completed?.Invoke();
            return;
        }

        ResourceItemView.Animator.Show(true);
    }

    /// <summary>Sends the units off at once, without the amount's pop.</summary>
    public void PlayReceiving()
    {
        ResourceItemView.Animator.SetCanPlayParticles(true);
        ResourceItemView.Animator.OnParticles();
    }

    public void ResourceItemViewAnimatorOnParticleRecieved(GUIResourceItemViewAnimator animator) => _resourceReceiver?.OnResourceReceived(1);

    public void ResourceItemViewAnimatorOnLastParticleRecieved(GUIResourceItemViewAnimator animator)
    {
        _resourceReceiver?.OnResourceReceivingCompleted();
        var completed = _onCompleted;
        _onCompleted = null;
        completed?.Invoke();
    }
}
