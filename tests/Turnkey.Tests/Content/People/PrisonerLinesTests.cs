/*
 * Checks the prisoners' dialogues, lines, answers and names against hand-written rules and the
 * string tables embedded in the content assembly. The Rules table pairs each dialogue with what it
 * may offer. Steps walks a dialogue through its follow-up answers, Faults judges the result, and
 * Text looks up the wording behind a reference. Offered searches the lines by reflection, so a
 * dialogue missing from Rules is noticed. The static fields are filled once, and the tests only
 * read them, so they can run in any order.
 */
using System.Reflection;
using System.Text.Json;
using Turnkey.Content.People;
using Turnkey.Content.Strings;
using Turnkey.Engine.Localization;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Tests.Content.People;

public sealed class PrisonerLinesTests
{
    /// <summary>Longest line that still fits a speech bubble and the dialogue panel's line.</summary>
    private const int LongestLine = 70;

    /// <summary>Longest answer that fits an answer button.</summary>
    private const int LongestReply = 24;

    private const int FewestNames = 40;

    /// <summary>What a dialogue may offer the guard.</summary>
    private enum Offer
    {
        /// <summary>Nothing: talking only shows a line, so it can neither freeze a follower nor erase a want.</summary>
        Nothing,

        /// <summary>A task to accept, with the activity the wish leads to (if any) on every accepting answer.</summary>
        Task,

        /// <summary>An action the prisoner is asked to take; never a task.</summary>
        Action,
    }

    /// <summary>
    /// Must stay above Rules: static fields are initialised from top to bottom, and Rules reads
    /// through this one while it is being built. Tables can stand below because building Rules
    /// looks up no text.
    /// </summary>
    private static readonly DialoguesConfig Config = PrisonerLines.Dialogues;

    /// <summary>Every dialogue written for prisoners and what its situation allows it to offer.</summary>
    private static readonly (string Situation, DialogueData Dialogue, Offer Offer, ActionTaskType? Activity)[] Rules =
    [
        ("default", Config.DefaultPrisonerReplica, Offer.Nothing, null),
        ("eating", Config.GetEatDialogueData, Offer.Nothing, null),
        ("cleaning the cell", Config.CleanCellDialoguesConfig.ReplicaDialogueData, Offer.Nothing, null),
        ("clean clothes", Config.ChangeClothesDialoguesConfig.ReplicaDialogueData, Offer.Nothing, null),
        ("accepting a newcomer", Config.WaitingForAcceptDialoguesConfig.AcceptPrisonerDialogueData, Offer.Action, null),
        ("newcomer's clothes", Config.WaitingForAcceptDialoguesConfig.ChangeClothesDialogueData.ReplicaDialogueData, Offer.Nothing, null),
        ("newcomer to the yard", Config.WaitingForAcceptDialoguesConfig.ConvoyPrisonerToYardDialogueData, Offer.Nothing, null),
        ("toilet: walk to the cells", Config.ToiletDialogueConfig.ConvoyToCellsDialogueData, Offer.Task, null),
        ("toilet: following", Config.ToiletDialogueConfig.ConvoyToCellsReplicasDialogueData, Offer.Nothing, null),
        ("toilet: paper", Config.ToiletDialogueConfig.BringPaperDialogueData, Offer.Nothing, null),
        ("toilet: back to the yard", Config.ToiletDialogueConfig.ConvoyToYardDialogueData, Offer.Action, null),
        ("release: agreeing", Config.ReleaseDialoguesConfig.AcceptReleaseDialogueData, Offer.Action, null),
        ("release: following", Config.ReleaseDialoguesConfig.TransferDialogueData, Offer.Nothing, null),
        ("release: collecting clothes", Config.ReleaseDialoguesConfig.CollectClothesDialogueData, Offer.Action, null),
        ("book", PrisonerLines.Book.Opening, Offer.Task, ActionTaskType.Read),
        ("guitar", PrisonerLines.Guitar.Opening, Offer.Task, ActionTaskType.PlayGuitar),
        ("gloves", PrisonerLines.Boxing.Opening, Offer.Task, ActionTaskType.Boxing),
        ("basketball", PrisonerLines.Basketball.Opening, Offer.Task, ActionTaskType.Basketball),
        ("bars", PrisonerLines.HorizontalBars.Opening, Offer.Task, ActionTaskType.HorizontalBars),
        ("barbells", PrisonerLines.Barbells.Opening, Offer.Task, ActionTaskType.Barbells),
        ("heal-up", PrisonerLines.HealUp.Opening, Offer.Task, null),
        ("parcel", PrisonerLines.Parcel.Opening, Offer.Task, null),
        ("parcel: handing over", PrisonerLines.ParcelHandOver, Offer.Action, null),
        ("duel", PrisonerLines.DuelChallenge, Offer.Task, null),
        ("bullied", PrisonerLines.BullyComplaint, Offer.Task, null),
        .. Said("waiting for", w => w.Waiting),
        .. Said("thanks for", w => w.Thanks),
        ("duel: to the ring", PrisonerLines.DuelReady, Offer.Nothing, null),
        ("duel: fighting", PrisonerLines.DuelFight, Offer.Nothing, null),
        ("cheering", PrisonerLines.Cheers, Offer.Nothing, null),
        ("fight: starting", PrisonerLines.FightStart, Offer.Nothing, null),
        ("fight: hurt", PrisonerLines.FightHurt, Offer.Nothing, null),
        ("knocked out", PrisonerLines.KnockedOut, Offer.Nothing, null),
        ("bully", PrisonerLines.BullyTaunt, Offer.Nothing, null),
    ];

    /// <summary>
    /// Outer key is the table's name, inner key the entry, value the written text. Tests look texts
    /// up here through Text and also compare the whole key sets, which is how unused entries are
    /// found.
    /// </summary>
    private static readonly Dictionary<string, Dictionary<string, string>> Tables = ReadTables();

    [Fact]
    public void Every_dialogue_offers_only_what_its_situation_allows()
    {
        // Faults are gathered across the whole table before the assertion, so one run names every
        // broken dialogue along with its situation.
        var faults = Rules.SelectMany(rule => Faults(rule.Dialogue, rule.Offer, rule.Activity).Select(fault => $"{rule.Situation}: {fault}")).ToList();

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_dialogue_the_lines_offer_is_in_the_rules()
    {
        // The set compares by identity, so an offered dialogue must be the very instance a rule
        // holds, not one with the same contents. A property that built a new dialogue on each read
        // would therefore fail here.
        var ruled = Rules.Select(rule => rule.Dialogue).ToHashSet(ReferenceEqualityComparer.Instance);
        var offered = Offered().ToList();

        // Assert.All passes on an empty collection, so without this check a search that found
        // nothing would look like success.
        Assert.NotEmpty(offered);
        Assert.All(offered, dialogue => Assert.Contains(dialogue, ruled));
    }

    [Fact]
    public void Every_line_and_answer_exists_fits_its_place_and_every_written_one_is_used()
    {
        var steps = Rules.SelectMany(rule => Steps(rule.Dialogue)).Distinct().ToList();
        // A step holds a list of replicas and a single one beside it; both are taken, or the
        // single one would escape the length check and the comparison with the written entries.
        var lines = steps.SelectMany(step => step.PrisonerReplicas.Append(step.PrisonerReplica)).Distinct().ToList();
        var answers = steps.SelectMany(step => step.Options).Select(option => option.Text).Distinct().ToList();

        // Text fails on a missing entry before the length is looked at, and the lower bound of 1
        // rejects an empty string.
        Assert.All(lines, line => Assert.InRange(Text(line).Length, 1, LongestLine));
        Assert.All(answers, answer => Assert.InRange(Text(answer).Length, 1, LongestReply));

        // A line is written for a topic, so each of a topic's numbered entries must be reachable, and none beyond.
        var topicEntries = Tables[PrisonerLines.Table].Keys.Where(IsTopicLine).ToHashSet();
        // Both sides are sorted because sets and dictionaries promise no order. Equality works in
        // both directions: a written topic line that no step uses fails, and so does a used line
        // whose entry is not in topic form.
        Assert.Equal(topicEntries.Order(), lines.Select(line => line.Entry).Order());
        // The replies table gets no filter, so each entry in it has to be the text of some answer
        // in Rules.
        Assert.Equal(Tables[PrisonerLines.RepliesTable].Keys.Order(), answers.Select(answer => answer.Entry).Order());
    }

    [Fact]
    public void Bubble_lines_stand_alone_and_panel_lines_name_only_the_prisoner_and_his_days()
    {
        foreach (var step in Rules.SelectMany(rule => Steps(rule.Dialogue)))
        {
            // The bubble fills no placeholders; the panel fills {0} with the name and {1} with the days left.
            string[] allowed = step.Options.Length == 0 ? [] : ["{0}", "{1}"];
            foreach (var line in step.PrisonerReplicas.Append(step.PrisonerReplica))
            {
                var text = Text(line);
                // Strips the permitted placeholders and then looks for leftover braces. In a step
                // with answers, "{0}, {1} days" becomes ",  days" and passes, while "{2}" keeps
                // its braces and fails; in a step without answers even "{0}" fails.
                var rest = allowed.Aggregate(text, (t, placeholder) => t.Replace(placeholder, ""));
                Assert.False(rest.Contains('{') || rest.Contains('}'), $"{line}: {text}");
            }
        }
    }

    [Fact]
    public void Prisoners_have_at_least_forty_names_each_written_and_none_repeated()
    {
        var names = PrisonerNames.Config.Names;
        var texts = names.Select(Text).ToList();

        Assert.True(names.Length >= FewestNames, $"{names.Length} names");
        // Compares the written texts rather than the references, so two different entries with the
        // same wording count as a repeat.
        Assert.Equal(texts.Count, texts.Distinct().Count());
        // The upper bound works out at 24 + 8 = 32 characters.
        Assert.All(texts, text => Assert.InRange(text.Length, 3, LongestReply + 8));
        Assert.Equal(Tables[PrisonerNames.Table].Keys.Order(), names.Select(name => name.Entry).Order());
    }

    /// <summary>
    /// Makes one rule per wish for the dialogue that pick selects, under a label such as "thanks
    /// for" plus the property's name. These rows always forbid answers; the openings are listed by
    /// hand in Rules because their activities differ.
    /// </summary>
    private static IEnumerable<(string, DialogueData, Offer, ActionTaskType?)> Said(string what, Func<PrisonerLinesWish, DialogueData> pick) =>
        Wishes().Select(wish => ($"{what} {wish.Name}", pick(wish.Lines), Offer.Nothing, (ActionTaskType?)null));

    /// <summary>
    /// Finds wishes by property type, so a new public static property of exactly this type gets its
    /// waiting and thanks rules without an edit to Rules.
    /// </summary>
    private static IEnumerable<(string Name, PrisonerLinesWish Lines)> Wishes() =>
        typeof(PrisonerLines).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(property => property.PropertyType == typeof(PrisonerLinesWish))
            .Select(property => (property.Name, (PrisonerLinesWish)property.GetValue(null)!));

    /// <summary>
    /// Yields a message per broken rule instead of asserting, which lets the caller report them
    /// together. Answers are pooled from all steps, so a task may be accepted several steps into
    /// the dialogue.
    /// </summary>
    private static IEnumerable<string> Faults(DialogueData dialogue, Offer offer, ActionTaskType? activity)
    {
        var steps = Steps(dialogue).ToList();
        var options = steps.SelectMany(step => step.Options).ToList();
        if (offer == Offer.Nothing)
        {
            // Looking at the first step's close button is enough: if there are no answers at all,
            // no further step can be reached.
            if (options.Count > 0 || dialogue.ShowClose)
            {
                yield return "offers answers where it must offer none";
            }

            yield break;
        }

        var wanted = offer == Offer.Task ? OptionResult.AcceptTask : OptionResult.GameAction;
        var forbidden = offer == Offer.Task ? OptionResult.GameAction : OptionResult.AcceptTask;
        // One wanted answer anywhere in the dialogue satisfies this, whereas a single forbidden
        // one below is already a fault.
        if (!options.Any(option => option.Result == wanted))
        {
            yield return $"offers no {wanted}";
        }

        if (options.Any(option => option.Result == forbidden))
        {
            yield return $"offers {forbidden}";
        }

        foreach (var accept in options.Where(option => option.Result == OptionResult.AcceptTask))
        {
            // The flag must agree with whether the rule names an activity, and the type is
            // compared only if it does. For "book" the answer needs the flag set and Read; for
            // "heal-up", whose activity is null, the flag must be off and the type is ignored.
            if (accept.IsActionTaskType != activity.HasValue || (activity is { } type && accept.ActionTaskType != type))
            {
                yield return $"accepts with activity {(accept.IsActionTaskType ? accept.ActionTaskType : "none")}, wanted {activity?.ToString() ?? "none"}";
            }
        }

        // All is true for an empty list, so a step without answers in a task or action dialogue
        // needs its close button.
        foreach (var step in steps.Where(step => !step.ShowClose && step.Options.All(option => option.Result != OptionResult.CloseDialog)))
        {
            yield return $"a step on {step.PrisonerReplica} cannot be declined";
        }
    }

    /// <summary>A dialogue's steps: itself and every step its answers lead on to.</summary>
    private static IEnumerable<DialogueData> Steps(DialogueData first)
    {
        // Tracks steps by identity, so one reached through two answers is returned once and
        // answers that lead back to an earlier step cannot loop forever.
        var seen = new HashSet<DialogueData>(ReferenceEqualityComparer.Instance);
        var open = new Stack<DialogueData>([first]);
        while (open.TryPop(out var step))
        {
            if (!seen.Add(step))
            {
                continue;
            }

            yield return step;
            foreach (var option in step.Options.Where(option => option.Result == OptionResult.NextDialogueData))
            {
                // Runs only as the caller enumerates. An answer that promises a next step but
                // carries none fails the test here instead of being skipped.
                Assert.NotNull(option.DialogueData);
                open.Push(option.DialogueData);
            }
        }
    }

    /// <summary>Every dialogue the lines hand out, wherever it sits in their configurations.</summary>
    private static IEnumerable<DialogueData> Offered()
    {
        var found = new HashSet<DialogueData>(ReferenceEqualityComparer.Instance);
        foreach (var property in typeof(PrisonerLines).GetProperties(BindingFlags.Public | BindingFlags.Static))
        {
            Collect(property.GetValue(null), found);
        }

        return found;
    }

    /// <summary>
    /// Descends through public instance properties and stops at the first dialogue on each path, so
    /// follow-up steps are not collected; Steps reaches those from the dialogue's rule. Strings and
    /// value types end the descent as well.
    /// </summary>
    private static void Collect(object? value, HashSet<DialogueData> found)
    {
        switch (value)
        {
            case DialogueData dialogue:
                found.Add(dialogue);
                break;
            case null or string or ValueType:
                break;
            default:
                foreach (var property in value.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
                {
                    // An indexer cannot be read without arguments, so GetValue would throw on it.
                    if (property.GetIndexParameters().Length == 0 && property.Name != "EqualityContract")
                    {
                        Collect(property.GetValue(value), found);
                    }
                }

                break;
        }
    }

    /// <summary>
    /// Accepts a topic name, a space and a whole number, split at the last space. With no space
    /// LastIndexOf gives -1 and with only a leading one 0, and both are rejected before the slice
    /// is taken.
    /// </summary>
    private static bool IsTopicLine(string entry) =>
        entry.LastIndexOf(' ') is var space and > 0
        && Enum.TryParse<PrisonerLinesTopic>(entry[..space], out _)
        && int.TryParse(entry[(space + 1)..], out _);

    private static string Text(LocalizedString reference)
    {
        // An unknown table and an unknown entry both end as null, so the assertion below covers
        // either case.
        var text = Tables.TryGetValue(reference.Table, out var table) ? table.GetValueOrDefault(reference.Entry) : null;
        Assert.True(text is not null, $"{reference} is not in the strings");
        return text;
    }

    private static Dictionary<string, Dictionary<string, string>> ReadTables()
    {
        // The name must match the embedded resource exactly. Otherwise the stream is null,
        // deserialising throws during static initialisation, and every test in the class fails.
        using var stream = typeof(GameStrings).Assembly.GetManifestResourceStream("Turnkey.Content.Strings.json")!;
        return JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(stream)!;
    }
}
