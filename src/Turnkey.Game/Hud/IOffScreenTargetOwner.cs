namespace Turnkey.Game.Hud;

/// <summary>Something that carries a HUD marker of its own; a prisoner does, through his interactor.</summary>
public interface IOffScreenTargetOwner
{
    OffScreenTarget OffScreenTarget { get; }
}
