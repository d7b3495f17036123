using Strivo.Input;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI;

/// <summary>
/// The dialogue panel: the prisoner's name and line, and one button for each answer the guard may give, revealed
/// one after another. The pointer is free while it is up. A pressed answer goes to the panel's handler.
/// </summary>
public sealed class GUIDialogueView : Component
{
    /// <summary>The pause between one answer button appearing and the next.</summary>
    public const float OptionRevealInterval = 0.15f;

    private const float RevealStartScale = 0.85f;
    private const float RevealSeconds = 0.15f;
    private const string TooManyOptions = "The dialogue panel has fewer answer buttons than the step has options";

    private readonly List<DialogueOption> _shown = [];
    private readonly List<Tween> _reveals = [];
    private PrisonerInteractor? _prisonerInteractor;
    private DialogueData? _dialogueData;

    /// <summary>The panel's parts, switched on by a show and off by a close.</summary>
    public required GameObject Content { get; init; }

    public required UiText NameText { get; init; }

    public required UiText ReplicaText { get; init; }

    /// <summary>Plays the line's panel in.</summary>
    public required GUIFadeAnimator ReplicaAnimator { get; init; }

    /// <summary>The answer buttons in their order on screen; a step offers at most this many.</summary>
    public required IReadOnlyList<GUIDialogueOption> OptionButtons { get; init; }

    /// <summary>What the answer buttons stand on: up with the first answer, away while a step offers none.</summary>
    public required GameObject OptionsPanel { get; init; }

    public required GUIDialogueOption CloseButton { get; init; }

    /// <summary>The option the close button stands for.</summary>
    public DialogueOption CloseOption { get; } = new() { Result = OptionResult.CloseDialog };

    public IGUIDialogueControllerStateHandler? Handler { get; set; }

    /// <summary>The owner of the pointer, kept free while the panel is up.</summary>
    public PointerOwner? Pointer { get; set; }

    public PrisonerInteractor? PrisonerInteractor => _prisonerInteractor;

    /// <summary>The options on the buttons now, extra ones first.</summary>
    public IReadOnlyList<DialogueOption> ShownOptions => _shown;

    public bool IsOpen => Content.ActiveSelf;

    public void Show(PlayerObjectsInteractor objectsInteractor, PrisonerInteractor prisonerInteractor)
    {
        _prisonerInteractor = prisonerInteractor;
        Content.SetActive(true);
        Pointer?.Hold(this);
        var step = prisonerInteractor.GetDialogueData();
        var extra = objectsInteractor.GetDialogueOptionsForPrisoner(prisonerInteractor.Prisoner);
        _dialogueData = step;
        Handler?.DialogueControllerDialogueStarted(this, objectsInteractor, prisonerInteractor);
        SetData(step, extra);
        ReplicaAnimator.SetVisible(false, false, null);
        ReplicaAnimator.SetVisible(true, true, null);
        var name = prisonerInteractor.GetPrisonerName();
        var nameText = name.IsEmpty() ? "" : name.GetLocalizedString();
        NameText.Value = nameText;
        var replica = step.GetReplica();
        ReplicaText.Value = replica.IsEmpty() ? "" : replica.GetLocalizedString(nameText, prisonerInteractor.GetDaysLeft());
    }

    /// <summary>
    /// Moves the talk on to <paramref name="next"/>: its answers, and its line in the bubble when it has one of its
    /// own (a step without one keeps the line the talk opened with), so a question the guard asks is answered.
    /// </summary>
    public void ShowNextStep(DialogueData next)
    {
        SetData(next, null);
        var replica = next.GetReplica();
        if (replica.IsEmpty() || _prisonerInteractor is not { } prisoner)
        {
            return;
        }

        ReplicaText.Value = replica.GetLocalizedString(NameText.Value, prisoner.GetDaysLeft());
        ReplicaAnimator.SetVisible(false, false, null);
        ReplicaAnimator.SetVisible(true, true, null);
    }

    /// <summary>Puts the step's answers on the buttons, the extra ones first, and shows the close button when the step wants it.</summary>
    public void SetData(DialogueData step, DialogueOption[]? additionalDialogueOptions)
    {
        CloseButton.SetOption(CloseOption);
        CloseButton.GameObject.SetActive(false);
        _shown.Clear();
        if (additionalDialogueOptions is not null)
        {
            _shown.AddRange(additionalDialogueOptions);
        }

        _shown.AddRange(step.Options);
        if (_shown.Count > OptionButtons.Count)
        {
            Log.Error($"{TooManyOptions}: {_shown.Count} options, {OptionButtons.Count} buttons");
        }

        KillReveals();
        OptionsPanel.SetActive(false);
        for (var i = 0; i < OptionButtons.Count; i++)
        {
            var button = OptionButtons[i];
            button.GameObject.SetActive(false);
            if (i >= _shown.Count)
            {
                button.SetOption(null);
                continue;
            }

            button.SetOption(_shown[i]);
            _reveals.Add(Tween.DelayedCall(i * OptionRevealInterval, () => RevealAnswer(button)).SetLink(this));
        }

        // The way out comes last, once every answer is up.
        if (step.ShowClose)
        {
            var shownButtons = Math.Min(_shown.Count, OptionButtons.Count);
            _reveals.Add(Tween.DelayedCall(shownButtons * OptionRevealInterval, () => Reveal(CloseButton)).SetLink(this));
        }
    }

    public void Close()
    {
        KillReveals();
        Content.SetActive(false);
        if (Pointer is { } pointer)
        {
            pointer.Release(this);
            pointer.Capture();
        }
    }

    /// <summary>For an answer button: tells the handler, with the step the dialogue opened on.</summary>
    public void OnOptionPressed(GUIDialogueOption button)
    {
        if (_dialogueData is { } step && button.Option is not null)
        {
            Handler?.DialogueControllerSelectedOption(this, step, button);
        }
    }

    protected override void Awake()
    {
        foreach (var button in OptionButtons)
        {
            button.Button.OnClick.AddListener(() => OnOptionPressed(button));
        }

        CloseButton.Button.OnClick.AddListener(() => OnOptionPressed(CloseButton));
    }

    private void RevealAnswer(GUIDialogueOption button)
    {
        OptionsPanel.SetActive(true);
        Reveal(button);
    }

    /// <summary>A button pops in: it grows to its size from a little smaller.</summary>
    private void Reveal(GUIDialogueOption button)
    {
        button.GameObject.SetActive(true);
        button.Transform.LocalScale = new System.Numerics.Vector3(RevealStartScale);
        _reveals.Add(button.Transform.ScaleTo(1f, RevealSeconds).SetEase(Ease.OutBack).SetLink(this));
    }

    private void KillReveals()
    {
        foreach (var reveal in _reveals)
        {
            reveal.Kill();
        }

        _reveals.Clear();
    }
}
