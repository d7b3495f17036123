namespace Turnkey.Content.People;

/// <summary>An answer the guard may give in a dialogue; its wording is the entry of the same name in the replies table.</summary>
public enum PrisonerLinesReply
{
    WelcomeIn,
    WaitHere,
    LetsGo,
    InAMinute,
    HandThemOver,
    NotYet,
    FollowMe,
    HoldOn,
    BackToTheYard,
    StayAWhile,
    FetchBook,
    FetchGuitar,
    FetchGloves,
    FetchBall,
    FetchBandages,
    FetchMedicine,
    PostIt,
    GiveItHere,
    YoureOn,
    SortHimOut,
    WhatFor,
    WhatKind,
    TellMeMore,
    NotNow,
    NotToday,
}
