/*
 * Drives a StateMachine through short scripts and compares the calls its states receive. Each row
 * of Sequences holds the operations, the expected calls, the state left current and the reason.
 * The states share one list of calls: A can be suspended for a dialogue or a fight, while N, D and
 * C can only be entered and left.
 */
using Turnkey.Engine.Localization;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;

namespace Turnkey.Tests.Game.Core;

public sealed class StateMachineTests
{
    /// <summary>
    /// Dialogue and Chosen are the results handed over on recovery, and the suspendable state
    /// checks that these are the ones it gets.
    /// </summary>
    private static readonly DialogueData Dialogue = new();
    private static readonly DialogueOption Chosen = new() { Text = new LocalizedString("Dialogue", "Yes") };

    private class Plain(string name, List<string> calls) : IState
    {
        /// <summary>
        /// Suspendable goes through Calls and Tag, so it needs no captured copies of the
        /// constructor parameters of its own.
        /// </summary>
        protected List<string> Calls => calls;

        protected string Tag => name;

        public void OnEnter() => calls.Add($"{name}.enter");

        public void OnExit() => calls.Add($"{name}.exit");
    }

    private sealed class Suspendable(string name, List<string> calls) : Plain(name, calls), IDialogueSuspendable, ICombatSuspendable
    {
        public void OnSuspendedWithDialogue() => Calls.Add($"{Tag}.asideForDialogue");

        /// <summary>
        /// Other results are recorded as "wrongResults", so a mix-up fails the comparison of calls
        /// instead of passing unseen.
        /// </summary>
        public void OnRecievedResultsFromDialogue(DialogueData? dialogueData, DialogueOption? selectedOption) =>
            Calls.Add(dialogueData == Dialogue && selectedOption == Chosen ? $"{Tag}.results" : $"{Tag}.wrongResults");

        public void OnSuspendWithCombat() => Calls.Add($"{Tag}.asideForCombat");

        public void OnContinueAfterCombat() => Calls.Add($"{Tag}.afterCombat");
    }

    /// <summary>
    /// Two rows show rules that are easy to miss. After "change N, dialogue D, recover-dialogue A"
    /// A gets the results although it was never entered, because the state handed back decides how
    /// it is resumed. In "change A, pause, change N" A is left twice, since a paused machine keeps
    /// A as its current state and the change leaves it once more.
    /// </summary>
    public static TheoryData<string, string, string, string> Sequences => new()
    {
        { "change A", "A.enter", "A", "from no state only the new state enters" },
        { "change A, change A", "A.enter A.exit A.enter", "A", "changing to the current state leaves and enters it" },
        { "change A, change N", "A.enter A.exit N.enter", "N", "a change leaves the old state first" },
        { "change A, dialogue D, recover-dialogue A", "A.enter A.asideForDialogue D.enter D.exit A.results", "A", "a suspendable state is never left for a dialogue" },
        { "change N, dialogue D, recover-dialogue N", "N.enter N.exit D.enter D.exit N.enter", "N", "a plain state is left and entered around a dialogue" },
        { "change A, combat C, recover-combat A", "A.enter A.asideForCombat C.enter C.exit A.afterCombat", "A", "a suspendable state is never left for a fight" },
        { "change N, combat C, recover-combat N", "N.enter N.exit C.enter C.exit N.enter", "N", "a plain state is left and entered around a fight" },
        { "dialogue D", "D.enter", "D", "suspending with no state only enters the dialogue" },
        { "change N, dialogue D, recover-dialogue A", "N.enter N.exit D.enter D.exit A.results", "A", "recovering tests the state handed back, not the one put aside" },
        { "change A, stop, stop", "A.enter A.exit", "-", "a second stop does nothing" },
        { "change A, pause, continue", "A.enter A.exit A.enter", "A", "pause and continue leave and enter the same state" },
        { "change A, pause, change N", "A.enter A.exit A.exit N.enter", "N", "a change on a paused machine leaves the paused state again" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void A_sequence_of_operations_makes_the_calls_in_order(string operations, string expected, string current, string because)
    {
        var calls = new List<string>();
        var states = new Dictionary<string, IState>
        {
            ["A"] = new Suspendable("A", calls),
            ["N"] = new Plain("N", calls),
            ["D"] = new Plain("D", calls),
            ["C"] = new Plain("C", calls),
        };
        var machine = new StateMachine<IState>();

        foreach (var operation in operations.Split(", "))
        {
            // "change A" splits into the verb and the state A, while a single word such as "stop"
            // has no target. The verbs are hyphenated so that they remain one word.
            var (verb, target) = operation.Split(' ') is [var v, var t] ? (v, states[t]) : (operation, null);
            // A verb without a case does nothing, so a misspelt one shows up only as missing
            // calls.
            switch (verb)
            {
                case "change": machine.ChangeState(target!); break;
                case "dialogue": machine.TryChangeForDialogueSuspandableState(target!); break;
                case "recover-dialogue": machine.TryRecoverForDialogueResults(target!, Dialogue, Chosen); break;
                case "combat": machine.TryChangeForCombatSuspandableState(target!); break;
                case "recover-combat": machine.TryRecoverForCombat(target!); break;
                case "stop": machine.Stop(); break;
                case "pause": machine.Pause(); break;
                case "continue": machine.Continue(); break;
            }
        }

        // The failure message gives the row's reason and the calls that were really made.
        Assert.True(expected.Split(' ').SequenceEqual(calls), $"{because}: {string.Join(' ', calls)}");
        // "-" stands for no current state, as after a stop.
        Assert.Same(current == "-" ? null : states[current], machine.CurrentState);
    }
}
