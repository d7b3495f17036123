namespace Turnkey.Game.Prisoners.Skin;

/// <summary>A prisoner's build.</summary>
public enum BodyStyle
{
    Fat = 0,
    Thin = 1,
    Muscle = 2,
}
