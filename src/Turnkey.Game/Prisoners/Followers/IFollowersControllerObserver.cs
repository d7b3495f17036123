namespace Turnkey.Game.Prisoners.Followers;

/// <summary>Hears a prisoner start and stop following the guard.</summary>
public interface IFollowersControllerObserver
{
    void FollowersControllerAddedFollower(FollowersController followersController, Prisoner follower);

    void FollowersControllerRemovedFollower(FollowersController followersController, Prisoner follower);
}
