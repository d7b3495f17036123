namespace Turnkey.Game.Prisoners.Skin;

/// <summary>The drawn body of a prisoner, made again from his skin's pieces whenever what shows or its colour changes.</summary>
public interface IPrisonerFigure
{
    /// <summary>Told once after a change of any number of pieces.</summary>
    void PartsChanged();
}
