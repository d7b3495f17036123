using Turnkey.Engine.Scenes;

namespace Turnkey.Game.World.Targets;

/// <summary>Told when a prisoner joins the prison and when one is released.</summary>
public interface IPrisonersGeneratorObserver
{
    void PrisonersGeneratorAddedNewPrisoner(IPrisonersGenerator prisonersGenerator, Component prisoner);

    void PrisonersGeneratorReleasedPrisoner(IPrisonersGenerator prisonersGenerator, Component prisoner);
}
