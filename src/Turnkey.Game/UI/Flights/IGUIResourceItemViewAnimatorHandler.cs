namespace Turnkey.Game.UI.Flights;

/// <summary>Hears each unit of a flight land, and the last one.</summary>
public interface IGUIResourceItemViewAnimatorHandler
{
    void ResourceItemViewAnimatorOnParticleRecieved(GUIResourceItemViewAnimator animator);

    void ResourceItemViewAnimatorOnLastParticleRecieved(GUIResourceItemViewAnimator animator);
}
