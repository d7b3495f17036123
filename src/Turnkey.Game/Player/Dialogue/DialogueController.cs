using System.Numerics;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.UI;

namespace Turnkey.Game.Player.Dialogue;

/// <summary>
/// Talking to a prisoner: the guard stops, turns to him and looks a little down, the HUD fades out and the
/// dialogue panel shows the prisoner's line with the guard's answers. The chosen answer leads on to the next step,
/// tells the prisoner the action agreed, simply ends the talk, or hands the offered task to the observers.
/// </summary>
public sealed class DialogueController : Component, IGUIDialogueControllerStateHandler
{
    /// <summary>How long the guard takes to face the prisoner.</summary>
    public const float TurnSeconds = 0.5f;

    /// <summary>How far the guard looks down at the prisoner he talks to, in degrees.</summary>
    public const float LookDownDegrees = 10f;

    private readonly Observator<IDialogueControllerObserver> _observator = new();
    private Strivo.Player? _player;
    private PlayerObjectsInteractor? _playerObjectsInteractor;
    private GUIController? _guiController;
    private PrisonerInteractor? _prisonerInteractor;
    private Sequence _turn;

    /// <summary>The prisoner of the dialogue now, or of the last one.</summary>
    public PrisonerInteractor? PrisonerInteractor => _prisonerInteractor;

    public bool IsDialogueOpen { get; private set; }

    public void Init(Strivo.Player player, PlayerObjectsInteractor playerObjectsInteractor, GUIController guiController)
    {
        _player = player;
        _playerObjectsInteractor = playerObjectsInteractor;
        _guiController = guiController;
    }

    public void AddObserver(IDialogueControllerObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(IDialogueControllerObserver observer) => _observator.RemoveObserver(observer);

    /// <summary>Opens a dialogue with the prisoner, or has him say his line when there is nothing to answer.</summary>
    public void HandleDialogueForPrisonerInteractor(PrisonerInteractor prisonerInteractor)
    {
        _prisonerInteractor = prisonerInteractor;
        if (_player is not { } player || _playerObjectsInteractor is not { } interactor || _guiController is not { } gui)
        {
            return;
        }

        var prisoner = prisonerInteractor.Prisoner;
        var step = prisonerInteractor.GetDialogueData();
        if (step.Options.Length + interactor.CountDialogueOptionsForPrisoner(prisoner) == 0)
        {
            prisonerInteractor.PerformAction();
            return;
        }

        player.SetInputEnabled(false);
        IsDialogueOpen = true;
        prisoner.BehaviorController.StartDialogBehavior(interactor.Transform);
        gui.HudView.Animator.SetHUDHidden(true, true);
        gui.SetDialogueUIHidden(false);
        gui.DialogueView.Handler = this;
        prisoner.BehaviorController.PlaySpeaking();
        gui.DialogueView.Show(interactor, prisonerInteractor);
        FacePrisoner(player, prisoner.Transform.Position);
    }

    public void DialogueControllerSelectedOption(GUIDialogueView view, DialogueData dialogueData, GUIDialogueOption optionButton)
    {
        if (optionButton.Option is not { } option)
        {
            return;
        }

        switch (option.Result)
        {
            case OptionResult.NextDialogueData:
                if (option.DialogueData is { } next)
                {
                    view.ShowNextStep(next);
                }

                break;
            case OptionResult.GameAction:
                _prisonerInteractor?.AcceptDialogueOptionAction(option);
                EndDialogue(dialogueData, option);
                break;
            case OptionResult.CloseDialog:
                EndDialogue(dialogueData, option);
                break;
            case OptionResult.AcceptTask:
                var task = _prisonerInteractor?.PrisonerInteractionData?.Task;
                foreach (var observer in _observator.Observers)
                {
                    observer.DialogueControllerAcceptedTask(this, task, optionButton.RectTransform);
                }

                EndDialogue(dialogueData, option);
                break;
        }
    }

    public void DialogueControllerDialogueStarted(GUIDialogueView view, PlayerObjectsInteractor objectsInteractor, PrisonerInteractor prisonerInteractor)
    {
    }

    /// <summary>Closes the panel and gives the guard back his controls and HUD; his turn and tilt stay.</summary>
    public void StopDialogue()
    {
        IsDialogueOpen = false;
        if (_guiController is { } gui)
        {
            gui.DialogueView.Close();
            _player?.SetInputEnabled(true);
            gui.HudView.Animator.SetHUDHidden(false, true);
            gui.SetDialogueUIHidden(true);
        }
    }

    private void EndDialogue(DialogueData dialogueData, DialogueOption option)
    {
        _prisonerInteractor?.Prisoner.BehaviorController.StopDialogueBehavior(dialogueData, option);
        StopDialogue();
    }

    /// <summary>
    /// Turns the guard to the prisoner and tilts his view down together. His look is aimed there too, so that it
    /// stays when his controls come back.
    /// </summary>
    private void FacePrisoner(Strivo.Player player, Vector3 prisonerPosition)
    {
        var body = player.Transform;
        var toPrisoner = prisonerPosition - body.Position;
        var yaw = MathF.Atan2(toPrisoner.X, toPrisoner.Z) * (180f / MathF.PI);
        var view = player.CameraRotation.Transform;
        _turn.Kill();
        _turn = Tween.Sequence()
            .Join(body.RotateTo(Rotations.Yaw(yaw), TurnSeconds))
            .Join(view.LocalRotateTo(Rotations.Euler(LookDownDegrees, 0f), TurnSeconds))
            .SetLink(this);
        player.SetRotation(yaw);
        player.CameraRotation.SetRotation(LookDownDegrees);
    }
}
