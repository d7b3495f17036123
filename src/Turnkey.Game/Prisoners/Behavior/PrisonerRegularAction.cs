namespace Turnkey.Game.Prisoners.Behavior;

/// <summary>What the day asks a prisoner to do next; each becomes a state of his behaviour.</summary>
public enum PrisonerRegularAction
{
    Idle = 0,
    ChillingInContext = 1,
    AcceptToPrison = 2,
    Sleeping = 3,
    SleepingInstantly = 4,
    CleanCell = 5,
    ChangeClothes = 6,
    HealUp = 7,
    PrepareForDuel = 8,
    WatchingFight = 9,
    WantsToToilet = 10,
    Bully = 11,
    Eat = 12,
    Release = 13,
}
