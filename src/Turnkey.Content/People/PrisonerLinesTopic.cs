namespace Turnkey.Content.People;

/// <summary>
/// A situation a prisoner speaks in. Each names a run of numbered lines in the dialogue table ("Greeting 1",
/// "Greeting 2", ...), so a prisoner heard often has several to choose from. Lines said in the speech bubble stand
/// alone; lines of the dialogue panel may name the prisoner with {0} and his days left with {1}.
/// </summary>
public enum PrisonerLinesTopic
{
    /// <summary>Whatever a prisoner says when he wants nothing.</summary>
    Greeting,
    Eating,
    CleaningCell,
    Clothes,
    Paper,
    FollowToCells,
    FollowToRegistry,
    Newcomer,
    NewcomerClothes,
    NewcomerToYard,
    ReleaseAsk,
    ReturnClothes,
    ToiletAsk,
    ToiletDone,
    BookAsk,
    BookMore,
    BookWait,
    BookThanks,
    GuitarAsk,
    GuitarMore,
    GuitarWait,
    GuitarThanks,
    BoxingAsk,
    BoxingMore,
    BoxingWait,
    BoxingThanks,
    BasketballAsk,
    BasketballMore,
    BasketballWait,
    BasketballThanks,
    BarsAsk,
    BarsMore,
    BarsWait,
    BarsThanks,
    BarbellsAsk,
    BarbellsMore,
    BarbellsWait,
    BarbellsThanks,
    ParcelAsk,
    ParcelMore,
    ParcelHandOver,
    ParcelWait,
    ParcelThanks,
    HealAsk,
    HealMore,
    HealWait,
    HealThanks,
    DuelAsk,
    DuelMore,
    DuelReady,
    DuelFight,

    /// <summary>A watcher of a duel, egging the fighters on.</summary>
    Cheer,

    /// <summary>The one who starts a fight, as he swings.</summary>
    FightStart,

    /// <summary>The one set upon.</summary>
    FightHurt,
    KnockedOut,
    BullyAsk,
    BullyMore,
    BullyTaunt,
}
