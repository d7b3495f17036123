namespace Turnkey.Game.Prisoners.Places;

/// <summary>A talk circle's size: the least group, or a larger one.</summary>
public enum CircleType
{
    Small = 0,
    Large = 1,
}
