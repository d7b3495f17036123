/*
 * Shows a speech bubble in a small interface scene and checks its text, its timing and the way it
 * turns. The constructor wires the text, its localized binding and the container by hand, then
 * calls Init with the target to face, which has to come before a line is shown. The test shows the
 * same line twice, once hiding by itself and once staying until told to hide.
 */
using System.Numerics;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Prisoners;
using Turnkey.Tests.Engine.UI;

namespace Turnkey.Tests.Game.Prisoners;

/// <summary>A world speech bubble over a prisoner: its line, its hiding, and its upright turn to the one it faces.</summary>
public sealed class PrisonerDialogueViewTests : IDisposable
{
    private readonly UiRig ui = new();
    private readonly PrisonerDialogueView view;
    private readonly Turnkey.Engine.Scenes.Transform target;

    public PrisonerDialogueViewTests()
    {
        var bubble = ui.Root.CreateChild("Bubble");
        var text = bubble.CreateChild("Line").GameObject.Add(new Text());
        var binding = text.GameObject.Add(new LocalizedText { Target = text });
        view = ui.Scene.Create("Prisoner").Add(new PrisonerDialogueView { DialogueText = text, DialogueTextLocalize = binding, DialogueContainer = bubble.GameObject });
        target = ui.Scene.Create("Guard").Transform;
        // Off to the side along x and also higher, so that a bubble that tilted towards its target
        // would be found out.
        target.Position = new Vector3(3f, 4f, 0f);
        view.Init(target);
    }

    public void Dispose() => ui.Host.Dispose();

    [Fact]
    public void A_line_shows_turned_upright_to_its_target_and_hides_itself_after_its_time_unless_told_to_stay()
    {
        Assert.False(view.IsShown);
        var line = new DialogueData { PrisonerReplica = new LocalizedString("Dialogues", "Default Line") };
        view.ShowDialogue(line, autohide: true);
        ui.Step();
        Assert.True(view.IsShown);
        Assert.Equal(line.PrisonerReplica, view.DialogueTextLocalize.StringReference);
        Assert.Equal(line.PrisonerReplica.GetLocalizedString(), view.DialogueText.Value);
        // A target along x means a turn of 90 degrees about the vertical; the height of 4 must add
        // no pitch.
        var turn = Rotations.ToEuler(view.DialogueContainer.Transform.Rotation);
        Assert.InRange(turn.Y, 89f, 91f);
        Assert.InRange(MathF.Abs(turn.X), 0f, 0.5f);

        // Runs just past the view's own display time, so the check follows any change to it.
        ui.Host.Run(view.TimeToShow + 0.1f);
        Assert.False(view.IsShown);

        view.ShowDialogue(line, autohide: false);
        // The same wait that hid the first line must leave this one up.
        ui.Host.Run(view.TimeToShow + 0.1f);
        Assert.True(view.IsShown);
        view.Hide();
        Assert.False(view.IsShown);
    }
}
