using Turnkey.Game.World.Facilities;

namespace Turnkey.Game.World;

/// <summary>Hears that a court or the post box has been built, so that what belongs to it can appear.</summary>
public interface IPrisonControllerObserver
{
    void PrisonControllerOnBuildPunchingBagsCourt(PrisonController prisonController, PunchingBagsCourt punchingBagsCourt);

    void PrisonControllerOnBuildBasketballCourt(PrisonController prisonController, BasketballCourt basketballCourt);

    void PrisonControllerOnBuildPostBox(PrisonController prisonController, PostBox postBox);

    void PrisonControllerOnBuildBarbellsCourt(PrisonController prisonController, BarbellsCourt barbellsCourt);

    void PrisonControllerOnBuildHorizontalBarCourt(PrisonController prisonController, HorizontalBarCourt horizontalBarCourt);
}
