using Turnkey.Engine.Localization;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Content.People;

/// <summary>
/// Everything prisoners say and every answer the guard can give them, as dialogue content. Dialogues shown in the
/// speech bubble carry no options: a prisoner who only talks must never stop a follower or wipe a want. Only a
/// wish's opening (and the toilet's walk to the cells) accepts a task, and only admission, release, handing back
/// the prison clothes and the walk back from the toilet ask the prisoner to act.
/// </summary>
public static class PrisonerLines
{
    public const string Table = "Dialogues";
    public const string RepliesTable = "Replies";

    /// <summary>How many lines each topic has in the table; first, since every dialogue below is built from it.</summary>
    private static readonly Dictionary<PrisonerLinesTopic, int> LineCounts = new()
    {
        [PrisonerLinesTopic.Greeting] = 18,
        [PrisonerLinesTopic.Eating] = 8,
        [PrisonerLinesTopic.CleaningCell] = 5,
        [PrisonerLinesTopic.Clothes] = 5,
        [PrisonerLinesTopic.Paper] = 4,
        [PrisonerLinesTopic.FollowToCells] = 4,
        [PrisonerLinesTopic.FollowToRegistry] = 4,
        [PrisonerLinesTopic.Newcomer] = 3,
        [PrisonerLinesTopic.NewcomerClothes] = 2,
        [PrisonerLinesTopic.NewcomerToYard] = 2,
        [PrisonerLinesTopic.ReleaseAsk] = 3,
        [PrisonerLinesTopic.ReturnClothes] = 3,
        [PrisonerLinesTopic.ToiletAsk] = 3,
        [PrisonerLinesTopic.ToiletDone] = 3,
        [PrisonerLinesTopic.BookAsk] = 3,
        [PrisonerLinesTopic.BookMore] = 1,
        [PrisonerLinesTopic.BookWait] = 3,
        [PrisonerLinesTopic.BookThanks] = 3,
        [PrisonerLinesTopic.GuitarAsk] = 3,
        [PrisonerLinesTopic.GuitarMore] = 1,
        [PrisonerLinesTopic.GuitarWait] = 3,
        [PrisonerLinesTopic.GuitarThanks] = 3,
        [PrisonerLinesTopic.BoxingAsk] = 3,
        [PrisonerLinesTopic.BoxingMore] = 1,
        [PrisonerLinesTopic.BoxingWait] = 3,
        [PrisonerLinesTopic.BoxingThanks] = 3,
        [PrisonerLinesTopic.BasketballAsk] = 3,
        [PrisonerLinesTopic.BasketballMore] = 1,
        [PrisonerLinesTopic.BasketballWait] = 3,
        [PrisonerLinesTopic.BasketballThanks] = 3,
        [PrisonerLinesTopic.BarsAsk] = 3,
        [PrisonerLinesTopic.BarsMore] = 1,
        [PrisonerLinesTopic.BarsWait] = 3,
        [PrisonerLinesTopic.BarsThanks] = 3,
        [PrisonerLinesTopic.BarbellsAsk] = 3,
        [PrisonerLinesTopic.BarbellsMore] = 1,
        [PrisonerLinesTopic.BarbellsWait] = 3,
        [PrisonerLinesTopic.BarbellsThanks] = 3,
        [PrisonerLinesTopic.ParcelAsk] = 2,
        [PrisonerLinesTopic.ParcelMore] = 1,
        [PrisonerLinesTopic.ParcelHandOver] = 2,
        [PrisonerLinesTopic.ParcelWait] = 2,
        [PrisonerLinesTopic.ParcelThanks] = 2,
        [PrisonerLinesTopic.HealAsk] = 3,
        [PrisonerLinesTopic.HealMore] = 1,
        [PrisonerLinesTopic.HealWait] = 3,
        [PrisonerLinesTopic.HealThanks] = 3,
        [PrisonerLinesTopic.DuelAsk] = 3,
        [PrisonerLinesTopic.DuelMore] = 1,
        [PrisonerLinesTopic.DuelReady] = 3,
        [PrisonerLinesTopic.DuelFight] = 3,
        [PrisonerLinesTopic.Cheer] = 4,
        [PrisonerLinesTopic.FightStart] = 4,
        [PrisonerLinesTopic.FightHurt] = 3,
        [PrisonerLinesTopic.KnockedOut] = 3,
        [PrisonerLinesTopic.BullyAsk] = 2,
        [PrisonerLinesTopic.BullyMore] = 1,
        [PrisonerLinesTopic.BullyTaunt] = 3,
    };

    public static DialoguesConfig Dialogues { get; } = new()
    {
        DefaultPrisonerReplica = Said(PrisonerLinesTopic.Greeting),
        WaitingForAcceptDialoguesConfig = new WaitingForAcceptDialoguesConfig
        {
            AcceptPrisonerDialogueData = Asked(
                PrisonerLinesTopic.Newcomer,
                Act(PrisonerLinesReply.WelcomeIn),
                Close(PrisonerLinesReply.WaitHere)),
            ChangeClothesDialogueData = new ChangeClothesDialoguesConfig { ReplicaDialogueData = Said(PrisonerLinesTopic.NewcomerClothes) },
            ConvoyPrisonerToYardDialogueData = Said(PrisonerLinesTopic.NewcomerToYard),
        },
        CleanCellDialoguesConfig = new CleanCellDialoguesConfig { ReplicaDialogueData = Said(PrisonerLinesTopic.CleaningCell) },
        ChangeClothesDialoguesConfig = new ChangeClothesDialoguesConfig { ReplicaDialogueData = Said(PrisonerLinesTopic.Clothes) },
        ToiletDialogueConfig = new ToiletDialoguesConfig
        {
            ConvoyToCellsDialogueData = Asked(
                PrisonerLinesTopic.ToiletAsk,
                Accept(PrisonerLinesReply.FollowMe, activity: null),
                Close(PrisonerLinesReply.HoldOn)),
            ConvoyToCellsReplicasDialogueData = Said(PrisonerLinesTopic.FollowToCells),
            BringPaperDialogueData = Said(PrisonerLinesTopic.Paper),
            ConvoyToYardDialogueData = Asked(
                PrisonerLinesTopic.ToiletDone,
                Act(PrisonerLinesReply.BackToTheYard),
                Close(PrisonerLinesReply.StayAWhile)),
        },
        GetEatDialogueData = Said(PrisonerLinesTopic.Eating),
        ReleaseDialoguesConfig = new ReleaseDialoguesConfig
        {
            AcceptReleaseDialogueData = Asked(
                PrisonerLinesTopic.ReleaseAsk,
                Act(PrisonerLinesReply.LetsGo),
                Close(PrisonerLinesReply.InAMinute)),
            TransferDialogueData = Said(PrisonerLinesTopic.FollowToRegistry),
            CollectClothesDialogueData = Asked(
                PrisonerLinesTopic.ReturnClothes,
                Act(PrisonerLinesReply.HandThemOver),
                Close(PrisonerLinesReply.NotYet)),
        },
    };

    public static PrisonerLinesWish Book { get; } = Wish(
        PrisonerLinesTopic.BookAsk, PrisonerLinesTopic.BookMore, PrisonerLinesTopic.BookWait, PrisonerLinesTopic.BookThanks,
        Accept(PrisonerLinesReply.FetchBook, ActionTaskType.Read), PrisonerLinesReply.WhatKind);

    public static PrisonerLinesWish Guitar { get; } = Wish(
        PrisonerLinesTopic.GuitarAsk, PrisonerLinesTopic.GuitarMore, PrisonerLinesTopic.GuitarWait, PrisonerLinesTopic.GuitarThanks,
        Accept(PrisonerLinesReply.FetchGuitar, ActionTaskType.PlayGuitar), PrisonerLinesReply.WhatKind);

    /// <summary>Gloves for the punching bag.</summary>
    public static PrisonerLinesWish Boxing { get; } = Wish(
        PrisonerLinesTopic.BoxingAsk, PrisonerLinesTopic.BoxingMore, PrisonerLinesTopic.BoxingWait, PrisonerLinesTopic.BoxingThanks,
        Accept(PrisonerLinesReply.FetchGloves, ActionTaskType.Boxing), PrisonerLinesReply.WhatFor);

    public static PrisonerLinesWish Basketball { get; } = Wish(
        PrisonerLinesTopic.BasketballAsk, PrisonerLinesTopic.BasketballMore, PrisonerLinesTopic.BasketballWait, PrisonerLinesTopic.BasketballThanks,
        Accept(PrisonerLinesReply.FetchBall, ActionTaskType.Basketball), PrisonerLinesReply.TellMeMore);

    /// <summary>Bandages for the pull-up bars.</summary>
    public static PrisonerLinesWish HorizontalBars { get; } = Wish(
        PrisonerLinesTopic.BarsAsk, PrisonerLinesTopic.BarsMore, PrisonerLinesTopic.BarsWait, PrisonerLinesTopic.BarsThanks,
        Accept(PrisonerLinesReply.FetchBandages, ActionTaskType.HorizontalBars), PrisonerLinesReply.WhatFor);

    /// <summary>Bandages for the bench press.</summary>
    public static PrisonerLinesWish Barbells { get; } = Wish(
        PrisonerLinesTopic.BarbellsAsk, PrisonerLinesTopic.BarbellsMore, PrisonerLinesTopic.BarbellsWait, PrisonerLinesTopic.BarbellsThanks,
        Accept(PrisonerLinesReply.FetchBandages, ActionTaskType.Barbells), PrisonerLinesReply.WhatFor);

    /// <summary>Medicine for a bad stomach; healing is no activity, so the task carries none.</summary>
    public static PrisonerLinesWish HealUp { get; } = Wish(
        PrisonerLinesTopic.HealAsk, PrisonerLinesTopic.HealMore, PrisonerLinesTopic.HealWait, PrisonerLinesTopic.HealThanks,
        Accept(PrisonerLinesReply.FetchMedicine, activity: null), PrisonerLinesReply.WhatFor);

    /// <summary>A parcel to post: asked for, then waited on while the guard takes it to the post box.</summary>
    public static PrisonerLinesWish Parcel { get; } = Wish(
        PrisonerLinesTopic.ParcelAsk, PrisonerLinesTopic.ParcelMore, PrisonerLinesTopic.ParcelWait, PrisonerLinesTopic.ParcelThanks,
        Accept(PrisonerLinesReply.PostIt, activity: null), PrisonerLinesReply.WhatFor);

    /// <summary>The moment the prisoner gives his parcel to the guard, who takes it by acting on it.</summary>
    public static DialogueData ParcelHandOver { get; } = Asked(
        PrisonerLinesTopic.ParcelHandOver,
        Act(PrisonerLinesReply.GiveItHere),
        Close(PrisonerLinesReply.NotYet));

    /// <summary>The toilet wish opens with the walk to the cells; the rest of its lines are the toilet's own dialogues.</summary>
    public static DialogueData ToiletOpening => Dialogues.ToiletDialogueConfig.ConvoyToCellsDialogueData;

    /// <summary>A prisoner calling the guard out to the ring; no activity follows a duel.</summary>
    public static DialogueData DuelChallenge { get; } = Opening(
        PrisonerLinesTopic.DuelAsk, PrisonerLinesTopic.DuelMore, Accept(PrisonerLinesReply.YoureOn, activity: null), PrisonerLinesReply.WhatFor, PrisonerLinesReply.NotToday);

    /// <summary>The duellist on his way to the ring.</summary>
    public static DialogueData DuelReady { get; } = Said(PrisonerLinesTopic.DuelReady);

    /// <summary>The duellist trading blows with the guard.</summary>
    public static DialogueData DuelFight { get; } = Said(PrisonerLinesTopic.DuelFight);

    public static DialogueData Cheers { get; } = Said(PrisonerLinesTopic.Cheer);

    public static DialogueData FightStart { get; } = Said(PrisonerLinesTopic.FightStart);

    public static DialogueData FightHurt { get; } = Said(PrisonerLinesTopic.FightHurt);

    /// <summary>A prisoner back on his feet after the baton.</summary>
    public static DialogueData KnockedOut { get; } = Said(PrisonerLinesTopic.KnockedOut);

    /// <summary>A bullied prisoner asking the guard to step in.</summary>
    public static DialogueData BullyComplaint { get; } = Opening(
        PrisonerLinesTopic.BullyAsk, PrisonerLinesTopic.BullyMore, Accept(PrisonerLinesReply.SortHimOut, activity: null), PrisonerLinesReply.WhatFor, PrisonerLinesReply.NotNow);

    /// <summary>The bully, leaning on someone.</summary>
    public static DialogueData BullyTaunt { get; } = Said(PrisonerLinesTopic.BullyTaunt);

    /// <summary>The lines of a topic, numbered from one.</summary>
    public static LocalizedString[] Lines(PrisonerLinesTopic topic) =>
        [.. Enumerable.Range(1, LineCounts[topic]).Select(number => new LocalizedString(Table, $"{topic} {number}"))];

    public static LocalizedString Reply(PrisonerLinesReply reply) => new(RepliesTable, reply.ToString());

    private static PrisonerLinesWish Wish(
        PrisonerLinesTopic ask,
        PrisonerLinesTopic more,
        PrisonerLinesTopic wait,
        PrisonerLinesTopic thanks,
        DialogueOption accept,
        PrisonerLinesReply question) =>
        new(Opening(ask, more, accept, question, PrisonerLinesReply.NotNow), Said(wait), Said(thanks));

    /// <summary>A request with a yes, a question that explains it and leads back to the yes, and a no.</summary>
    private static DialogueData Opening(PrisonerLinesTopic ask, PrisonerLinesTopic more, DialogueOption accept, PrisonerLinesReply question, PrisonerLinesReply refusal)
    {
        var no = Close(refusal);
        var explained = Asked(more, accept, no);
        return Asked(ask, accept, More(question, explained), no);
    }

    /// <summary>Lines for the speech bubble, one picked each time: no options, so talking only shows a line.</summary>
    private static DialogueData Said(PrisonerLinesTopic topic) => Spoken(topic, []);

    /// <summary>Lines for the dialogue panel, with the guard's answers and a close button.</summary>
    private static DialogueData Asked(PrisonerLinesTopic topic, params DialogueOption[] options) => Spoken(topic, options);

    private static DialogueData Spoken(PrisonerLinesTopic topic, DialogueOption[] options)
    {
        var lines = Lines(topic);
        return new DialogueData
        {
            Options = options,
            ShowClose = options.Length > 0,
            PrisonerReplica = lines[0],
            PrisonerReplicas = lines,
            IsReplicaRandomFromArray = lines.Length > 1,
        };
    }

    private static DialogueOption Accept(PrisonerLinesReply reply, ActionTaskType? activity) => new()
    {
        Text = Reply(reply),
        Result = OptionResult.AcceptTask,
        IsActionTaskType = activity.HasValue,
        ActionTaskType = activity ?? default,
    };

    private static DialogueOption Act(PrisonerLinesReply reply) => new() { Text = Reply(reply), Result = OptionResult.GameAction };

    private static DialogueOption Close(PrisonerLinesReply reply) => new() { Text = Reply(reply), Result = OptionResult.CloseDialog };

    private static DialogueOption More(PrisonerLinesReply reply, DialogueData next) => new() { Text = Reply(reply), Result = OptionResult.NextDialogueData, DialogueData = next };
}
