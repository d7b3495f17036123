using Turnkey.Game.World.Facilities;

namespace Turnkey.Game.World.Buildings;

/// <summary>Told when a court or the post box is filed as built, at start-up from the save or by a purchase.</summary>
public interface IBuiltCourtsObserver
{
    void PrisonControllerOnBuildPunchingBagsCourt(PunchingBagsCourt court);

    void PrisonControllerOnBuildBasketballCourt(BasketballCourt court);

    void PrisonControllerOnBuildBarbellsCourt(BarbellsCourt court);

    void PrisonControllerOnBuildHorizontalBarCourt(HorizontalBarCourt court);

    void PrisonControllerOnBuildPostBox(PostBox postBox);
}
