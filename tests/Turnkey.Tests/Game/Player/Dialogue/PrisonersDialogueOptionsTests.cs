/*
 * Checks how options shared by all prisoners combine with those given to single ones. Two
 * prisoners on one stage share a PrisonersDialogueOptions; options are added and removed through
 * it, and the resulting lists are compared in order.
 */
using System.Numerics;
using Turnkey.Engine.Localization;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Prisoners;
using Turnkey.Tests.Game.Player.Interaction;

namespace Turnkey.Tests.Game.Player.Dialogue;

/// <summary>Options offered to every prisoner or to chosen ones, on top of their own.</summary>
public sealed class PrisonersDialogueOptionsTests : IDisposable
{
    private readonly InteractionStage stage = new();
    private readonly PrisonersDialogueOptions options = new();
    private readonly Prisoner lou;
    private readonly Prisoner frankie;
    private readonly DialogueOption forAll = Option("For All");
    private readonly DialogueOption forLou = Option("For Lou");

    public PrisonersDialogueOptionsTests()
    {
        lou = stage.Prisoner(new Vector3(-1f, 0f, 2f)).Prisoner;
        frankie = stage.Prisoner(new Vector3(1f, 0f, 2f)).Prisoner;
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Options_for_everyone_come_first_and_each_removal_takes_away_one_of_twice_added()
    {
        options.AddDialogueOptionForPrisoners(forLou, [lou, frankie]);
        options.AddDialogueOptionForPrisoner(forLou, lou);
        options.AddDialogueOptionForAll(forAll);
        // The option for everyone was added last yet comes first. Lou has forLou twice, once from
        // the group call and once from his own.
        Assert.Equal([forAll, forLou, forLou], options.GetDialogueOptionsForPrisoner(lou));
        Assert.Equal([forAll, forLou], options.GetDialogueOptionsForPrisoner(frankie));

        options.RemoveDialogueOptionForPrisoner(forLou, lou);
        // This removal and the next name the wrong scope: forAll is not Lou's own and forLou is
        // not everyone's. Neither changes anything, so Lou keeps two options.
        options.RemoveDialogueOptionForPrisoner(forAll, lou);
        options.RemoveDialogueOptionForAll(forLou);
        Assert.Equal([forAll, forLou], options.GetDialogueOptionsForPrisoner(lou));
        Assert.Equal(2, options.CountDialogueOptionsForPrisoner(lou));

        options.RemoveDialogueOptionForAll(forAll);
        Assert.Equal([forLou], options.GetDialogueOptionsForPrisoner(frankie));
        // Each call returns a new list, so a caller cannot rely on holding a live one.
        Assert.NotSame(options.GetDialogueOptionsForPrisoner(frankie), options.GetDialogueOptionsForPrisoner(frankie));
    }

    private static DialogueOption Option(string entry) => new() { Text = new LocalizedString("Dialogues", entry), Result = OptionResult.CloseDialog };
}
