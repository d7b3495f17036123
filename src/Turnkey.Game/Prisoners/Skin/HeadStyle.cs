namespace Turnkey.Game.Prisoners.Skin;

/// <summary>A prisoner's head shape.</summary>
public enum HeadStyle
{
    FatHead = 0,
    MuscleHead = 1,
    ThinHead = 2,
}
