using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Game.Configs.Tutorial;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Combat;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Tutorial;

namespace Turnkey.Game.Tutorial;

/// <summary>
/// The riot: the HUD's buttons, money and day bar come in, the rioters' fists may now sting the guard a little,
/// and the hand shows how to take the baton out and swing it. The riot is over when every prisoner is calm or
/// knocked out; once the guard has no one left fighting him and has put the baton away, the step is done.
/// </summary>
public sealed class StopRiotTutorialStep : ITutorialStep, IPrisonerBaseBehaviorObserver
{
    /// <summary>How long after the riot the step looks again at whether the guard is done fighting, in real time.</summary>
    public const float TimeToWaitAfterFightComplete = 5f;

    private readonly GUIController _gui;
    private readonly GUIChiefTutorialView _chiefView;
    private readonly GUIHandTutorialView _handView;
    private readonly PlayerCombatController _combatController;
    private readonly IReadOnlyList<GUIFadeAnimator> _introducedParts;
    private readonly Prisoner[] _prisoners;
    private readonly ChiefTutorialStepConfig _hideWeaponStep;
    private readonly Component _owner;
    private Action? _completion;
    private Action<TutorialStep>? _onStepChanged;
    private bool _isRiotOver;
    private bool _isCompleted;
    private bool _isHandHintNeeded = true;
    private bool _isWaitingForPutAway;
    private bool _wasCombatActive;

    public StopRiotTutorialStep(
        GUIController gui,
        GUIChiefTutorialView chiefView,
        GUIHandTutorialView handView,
        PlayerCombatController combatController,
        IReadOnlyList<GUIFadeAnimator> introducedParts,
        Prisoner[] fightingPrisoners,
        Prisoner[] waitingPrisoners,
        ChiefTutorialStepConfig hideWeaponStep,
        Component owner)
    {
        _gui = gui;
        _chiefView = chiefView;
        _handView = handView;
        _combatController = combatController;
        _introducedParts = introducedParts;
        _prisoners = [.. fightingPrisoners, .. waitingPrisoners];
        _hideWeaponStep = hideWeaponStep;
        _owner = owner;
    }

    public bool IsCompleted => _isCompleted;

    public bool IsRiotOver => _isRiotOver;

    public void StartStep(Action completion, Action<TutorialStep> onStepChangedCallback)
    {
        _completion = completion;
        _onStepChanged = onStepChangedCallback;
        foreach (var part in _introducedParts)
        {
            _gui.HudView.Animator.SetAnimatorEnabled(part, true, true);
        }

        SetFistsDamage(FistDamageType.Low);
        _wasCombatActive = _combatController.IsCombatActive;
        UpdateHandHint();

        // The baton comes out and goes away by the fight button or its key, and a swing lands through the action
        // button or its key: the guard's combat is watched, whichever way the player works it.
        UpdateHandler.OnUpdate += OnFrame;
        _combatController.OnHitPrisoner += OnHitPrisoner;
        foreach (var prisoner in _prisoners)
        {
            prisoner.BehaviorController.AddBaseBehaviorObserver(this);
            prisoner.CombatController.OnDefeated += OnPrisonerDefeated;
        }

        CheckRiot();
    }

    public void PrisonerBehaviorControllerChangedBaseBehavior(PrisonerBehaviorController behaviorController) => CheckRiot();

    private void OnPrisonerDefeated(IFighter fighter) => CheckRiot();

    private void OnHitPrisoner()
    {
        if (_combatController.IsCombatActive)
        {
            _isHandHintNeeded = false;
            UpdateHandHint();
        }
    }

    private void OnFrame(float deltaTime)
    {
        var isCombatActive = _combatController.IsCombatActive;
        if (isCombatActive == _wasCombatActive)
        {
            return;
        }

        _wasCombatActive = isCombatActive;
        if (_isWaitingForPutAway)
        {
            Finish();
            return;
        }

        if (!_isRiotOver)
        {
            UpdateHandHint();
        }
    }

    private void UpdateHandHint()
    {
        if (!_isHandHintNeeded)
        {
            _handView.HideHand();
        }
        else if (_combatController.IsCombatActive)
        {
            _handView.ShowTapFight();
        }
        else
        {
            _handView.ShowTakeWeaponTutorial();
        }
    }

    /// <summary>The riot is over when every prisoner of it is calm or knocked out.</summary>
    private void CheckRiot()
    {
        if (_isRiotOver)
        {
            return;
        }

        foreach (var prisoner in _prisoners)
        {
            if (prisoner.Exists() && prisoner.BehaviorController.CurrentBehavior != PrisonerBehavior.Regular && !prisoner.CombatController.IsDefeated)
            {
                return;
            }
        }

        _isRiotOver = true;
        SetFistsDamage(FistDamageType.Regular);
        _combatController.OnHitPrisoner -= OnHitPrisoner;
        foreach (var prisoner in _prisoners)
        {
            prisoner.BehaviorController.RemoveBaseBehaviorObserver(this);
            prisoner.CombatController.OnDefeated -= OnPrisonerDefeated;
        }

        _handView.HideHand();
        WaitForPlayer();
    }

    private void WaitForPlayer() =>
        Tween.DelayedCall(TimeToWaitAfterFightComplete, OnWaitedForPlayer).SetRealTime().SetLink(_owner);

    private void OnWaitedForPlayer()
    {
        if (_combatController.HasEnemies())
        {
            WaitForPlayer();
            return;
        }

        if (!_combatController.IsCombatActive)
        {
            Finish();
            return;
        }

        _onStepChanged?.Invoke(TutorialStep.HideWeapon);
        _chiefView.ShowChiefTutorialStepConfig(_hideWeaponStep, () =>
        {
            if (_isCompleted)
            {
                return;
            }

            _handView.ShowTakeWeaponTutorial(isPutAway: true);
            _wasCombatActive = _combatController.IsCombatActive;
            _isWaitingForPutAway = true;

            // Put away while the card was up: nothing is left to wait for.
            if (!_wasCombatActive)
            {
                Finish();
            }
        });
    }

    private void Finish()
    {
        if (_isCompleted)
        {
            return;
        }

        _isCompleted = true;
        _isWaitingForPutAway = false;
        UpdateHandler.OnUpdate -= OnFrame;
        _handView.HideHand();
        var completion = _completion;
        _completion = null;
        completion?.Invoke();
    }

    private void SetFistsDamage(FistDamageType damageType)
    {
        foreach (var prisoner in _prisoners)
        {
            if (!prisoner.Exists())
            {
                continue;
            }

            foreach (var fist in prisoner.CombatController.Weapons)
            {
                fist.SetDamageType(damageType);
            }
        }
    }
}
