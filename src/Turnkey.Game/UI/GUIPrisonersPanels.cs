/*
 * Turns add and remove notices from the combat and followers controllers into rows on two separate
 * panels. Init prepares both panels and then registers this component as observer; from there the
 * callbacks do all the work. The panels share a pool but keep their own rows, so a prisoner
 * reported by both controllers is listed in both.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Combat;
using Turnkey.Game.Prisoners.Followers;
using Turnkey.Game.UI.Portraits;

namespace Turnkey.Game.UI;

/// <summary>
/// The two prisoner panels of the HUD: who follows the guard and who fights him. Each is up only while it lists
/// someone. Only prisoners count as enemies; the guard's other foes are not listed.
/// </summary>
public sealed class GUIPrisonersPanels : Component, IPlayerCombatControllerEnemyObserver, IFollowersControllerObserver
{
    public required GUIPrisonersPanel FollowPanel { get; init; }

    public required GUIPrisonersPanel EnemyPanel { get; init; }

    public void Init(PrisonerSpriteProvider spriteProvider, PlayerCombatController playerCombatController, FollowersController followersController, GameObjectPool pool)
    {
        FollowPanel.Init(spriteProvider, PrisonersPanelType.Follow, pool);
        EnemyPanel.Init(spriteProvider, PrisonersPanelType.Enemy, pool);
        FollowPanel.GameObject.SetActive(false);
        EnemyPanel.GameObject.SetActive(false);
        // Registered last, because a panel without its pool and sprite provider silently drops a
        // prisoner it is given.
        playerCombatController.AddEnemyObserver(this);
        followersController.AddObserver(this);
    }

    public void OnPlayerEnemyAdded(PlayerCombatController playerCombatController, IFighter enemy)
    {
        if (PrisonerOf(enemy) is { } prisoner)
        {
            EnemyPanel.GameObject.SetActive(true);
            // A prisoner already listed is ignored by the panel, so a repeated notice adds no
            // second row.
            EnemyPanel.AddPrisoner(prisoner);
        }
    }

    public void OnPlayerEnemyRemoved(PlayerCombatController playerCombatController, IFighter enemy)
    {
        if (PrisonerOf(enemy) is { } prisoner)
        {
            EnemyPanel.RemovePrisoner(prisoner);
            // The count is read after the removal: going from 1 to 0 hides the panel, from 2 to 1
            // leaves it up.
            EnemyPanel.GameObject.SetActive(EnemyPanel.PrisonersCount > 0);
        }
    }

    public void FollowersControllerAddedFollower(FollowersController followersController, Prisoner follower)
    {
        FollowPanel.GameObject.SetActive(true);
        FollowPanel.AddPrisoner(follower);
    }

    public void FollowersControllerRemovedFollower(FollowersController followersController, Prisoner follower)
    {
        FollowPanel.RemovePrisoner(follower);
        // Removing a follower who has no row changes no count, so the panel stays as it was.
        FollowPanel.GameObject.SetActive(FollowPanel.PrisonersCount > 0);
    }

    /// <summary>
    /// Null for any other kind of fighter, which makes both enemy callbacks skip it.
    /// </summary>
    private static Prisoner? PrisonerOf(IFighter enemy) => enemy is PrisonerCombatController fighter ? fighter.Prisoner : null;
}
