namespace Turnkey.Game.Player.Dialogue;

/// <summary>What a prisoner can be waiting for the guard to bring or do.</summary>
public enum ExpectedObject
{
    None = 0,
    Bandages = 1,
    Gloves = 2,
    Guitar = 3,
    Eat = 4,
    CleanUp = 5,
    Clothes = 6,
    Medicine = 7,
    Book = 8,
    BasketBall = 9,
    Paper = 10,
}
