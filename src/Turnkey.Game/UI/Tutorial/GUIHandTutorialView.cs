using Strivo.Input;
using Strivo.Input.PlayerInput;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs.Tutorial;

namespace Turnkey.Game.UI.Tutorial;

/// <summary>
/// The tutorial's hand over the controls: over the move control until the guard has walked for a second, then over
/// the look control until he has looked about for a second, and on request over the weapon or the fight button.
/// The second counts only while he walks or looks, and only game time; what the hand says follows the controls in
/// use, the touch controls or keys and mouse.
/// </summary>
public sealed class GUIHandTutorialView : Component
{
    public const float DefaultShowHandDelay = 0.5f;
    public const float DefaultTargetInteractionTime = 1f;

    private Action? _onComplete;
    private bool _isWaitingForInteraction;
    private float _timer;
    private Tween _delay;
    private bool _isShownForTouch;
    private bool _isPutAway;

    public required GUITutorialHand Hand { get; init; }

    /// <summary>What the guard's body reads from the controls in use.</summary>
    public required PlayerInputTuner InputTuner { get; init; }

    public required HandTutorialWordsConfig Words { get; init; }

    public required RectTransform JoystickPanelContainer { get; init; }

    public required RectTransform TouchPanelContainer { get; init; }

    public required RectTransform WeaponButtonContainer { get; init; }

    public required RectTransform FightButtonContainer { get; init; }

    public float ShowHandDelay { get; init; } = DefaultShowHandDelay;

    public float TargetInteractionTime { get; init; } = DefaultTargetInteractionTime;

    /// <summary>What the hand shows now; none while it is stopped.</summary>
    public GUITutorialHandHint CurrentHint { get; private set; }

    public bool IsWaitingForInteraction => _isWaitingForInteraction;

    private bool IsTouch => InputTuner.CurrentPlayerInputHandler.CurrentSource is MobilePlayerInputHandler;

    /// <summary>The walk-then-look hint; <paramref name="onTutorialComplete"/> comes when the guard has looked about long enough.</summary>
    public void ShowMoveAndCameraRotateTutorial(Action? onTutorialComplete)
    {
        _onComplete = onTutorialComplete;
        _delay.Kill();
        _delay = Tween.DelayedCall(ShowHandDelay, ShowMoving).SetRealTime().SetLink(this);
    }

    /// <summary>The tap hint over the weapon button, saying to take the baton out, or with <paramref name="isPutAway"/> to put it away.</summary>
    public void ShowTakeWeaponTutorial(bool isPutAway = false)
    {
        _isPutAway = isPutAway;
        var words = isPutAway
            ? (IsTouch ? Words.PutWeaponAwayTouch : Words.PutWeaponAwayKey)
            : (IsTouch ? Words.TakeWeaponTouch : Words.TakeWeaponKey);
        ShowTap(GUITutorialHandHint.TakeWeapon, WeaponButtonContainer, words);
    }

    public void ShowTapFight() => ShowTap(GUITutorialHandHint.TapFight, FightButtonContainer, IsTouch ? Words.TapFightTouch : Words.TapFightKey);

    public void HideHand()
    {
        _delay.Kill();
        _isWaitingForInteraction = false;
        CurrentHint = GUITutorialHandHint.None;
        Hand.Stop();
    }

    /// <summary>Calls back, then takes the view away for good.</summary>
    public void Hide(Action? onComplete)
    {
        HideHand();
        onComplete?.Invoke();
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        // F2 swaps the controls at any time: the hint then says what to do with the new ones.
        if (CurrentHint != GUITutorialHandHint.None && IsTouch != _isShownForTouch)
        {
            ShowAgain();
        }

        if (!_isWaitingForInteraction)
        {
            return;
        }

        var input = InputTuner.CurrentPlayerInputHandler;
        var isMoving = input.MoveDirection != System.Numerics.Vector2.Zero;
        var isLooking = input.CalculatedHorizontalLookDirection != 0f || input.CalculatedVerticalLookDirection != 0f;
        if (!isMoving && !isLooking)
        {
            return;
        }

        _timer -= Time.DeltaTime;
        if (_timer > 0f)
        {
            return;
        }

        _isWaitingForInteraction = false;
        if (Hand.IsVisible)
        {
            Hand.Stop();
        }

        // Walking during the look hint starts the look hint over, so it ends only on a second of looking.
        if (isMoving)
        {
            if (input.CurrentSource is MobilePlayerInputHandler touch)
            {
                touch.ResetInput();
            }

            ShowRotation();
            return;
        }

        CurrentHint = GUITutorialHandHint.None;
        var complete = _onComplete;
        _onComplete = null;
        complete?.Invoke();
    }

    private void ShowAgain()
    {
        var waiting = _isWaitingForInteraction;
        var timer = _timer;
        switch (CurrentHint)
        {
            case GUITutorialHandHint.Moving:
                ShowMoving();
                break;
            case GUITutorialHandHint.Rotation:
                ShowRotation();
                break;
            case GUITutorialHandHint.TakeWeapon:
                ShowTakeWeaponTutorial(_isPutAway);
                break;
            case GUITutorialHandHint.TapFight:
                ShowTapFight();
                break;
        }

        _isWaitingForInteraction = waiting;
        _timer = timer;
    }

    private void ShowMoving()
    {
        Place(JoystickPanelContainer);
        Hand.IsCaptionRaised = IsTouch;
        _isShownForTouch = IsTouch;
        CurrentHint = GUITutorialHandHint.Moving;
        Hand.PlayMoving((IsTouch ? Words.MoveTouch : Words.MoveKeys).GetLocalizedString());
        HideHandWithoutTouchControls();
        Wait();
    }

    private void ShowRotation()
    {
        Place(TouchPanelContainer);
        Hand.IsCaptionRaised = IsTouch;
        _isShownForTouch = IsTouch;
        CurrentHint = GUITutorialHandHint.Rotation;
        Hand.PlayRotation((IsTouch ? Words.LookTouch : Words.LookMouse).GetLocalizedString());
        HideHandWithoutTouchControls();
        Wait();
    }

    private void ShowTap(GUITutorialHandHint hint, RectTransform container, Engine.Localization.LocalizedString words)
    {
        _isWaitingForInteraction = false;
        Place(container);
        Hand.IsCaptionRaised = IsTouch;
        _isShownForTouch = IsTouch;
        CurrentHint = hint;
        Hand.PlayTap(words.GetLocalizedString());
    }

    /// <summary>With keys and mouse there is no stick or pad on screen to point at: the caption alone says what to do.</summary>
    private void HideHandWithoutTouchControls()
    {
        if (!IsTouch)
        {
            Hand.CanvasGroup.Alpha = 0f;
        }
    }

    private void Wait()
    {
        _timer = TargetInteractionTime;
        _isWaitingForInteraction = true;
    }

    private void Place(RectTransform container)
    {
        Hand.Root.Transform.SetParent(container.Transform, keepWorld: false);
        Hand.Root.AnchoredPosition = System.Numerics.Vector2.Zero;
    }
}
