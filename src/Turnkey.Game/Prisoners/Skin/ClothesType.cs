namespace Turnkey.Game.Prisoners.Skin;

/// <summary>What a prisoner wears: the prison's orange, or his own clothes on the way in and out.</summary>
public enum ClothesType
{
    InPrison = 0,
    NonPrison = 1,
}
