using Strivo.Input;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs.Tutorial;
using EngineInput = Turnkey.Engine.Input.Input;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.Tutorial;

/// <summary>
/// The prison chief's card: his lines typed out one after another. A tap (a click anywhere, Enter or Space) shows
/// a line being typed whole, then goes on to the next line, and after the last closes the card and calls back.
/// While the card is up the pointer is free, as for anything that takes clicks.
/// </summary>
public sealed class GUIChiefTutorialView : Component
{
    private Action? _completed;
    private int _currentTextIndex;
    private ChiefTutorialStepConfig? _stepConfig;

    /// <summary>The card and the tap area over the whole view, switched on while the card shows; the view itself stays live to hear keys.</summary>
    public required GameObject Content { get; init; }

    public required UiText StepText { get; init; }

    public required GUITypingTextReveal StepTypingTextReveal { get; init; }

    /// <summary>The hint that a tap goes on, shown once a line is typed out.</summary>
    public required GameObject TapToContinueView { get; init; }

    public required GUIChiefTutorialViewAnimator ChiefViewAnimator { get; init; }

    /// <summary>
    /// The on-screen controls, out of view while the card is up: the card takes every tap then, and at small sizes
    /// it would lie over the stick and the jump button.
    /// </summary>
    public CanvasGroup? ControlsGroup { get; init; }

    /// <summary>The pointer, freed while the card is up and captured again when it closes.</summary>
    public PointerOwner? Pointer { get; set; }

    public GUIChiefTutorialViewAnimationState AnimationState { get; private set; } = GUIChiefTutorialViewAnimationState.Hidden;

    public bool IsShown => AnimationState != GUIChiefTutorialViewAnimationState.Hidden;

    /// <summary>The card's lines now, for whoever reads the screen.</summary>
    public ChiefTutorialStepConfig? StepConfig => _stepConfig;

    public int CurrentTextIndex => _currentTextIndex;

    /// <summary>Shows the card with the step's lines; <paramref name="completed"/> comes once it has closed.</summary>
    public void ShowChiefTutorialStepConfig(ChiefTutorialStepConfig stepConfig, Action? completed)
    {
        _completed = completed;
        _stepConfig = stepConfig;
        _currentTextIndex = 0;
        Content.SetActive(true);
        StepTypingTextReveal.StopTyping();
        StepText.Value = "";
        AnimationState = GUIChiefTutorialViewAnimationState.Showing;
        SetTapToContinueVisible(false);
        StepTypingTextReveal.OnTypingFinished -= OnTypingFinished;
        StepTypingTextReveal.OnTypingFinished += OnTypingFinished;
        Pointer?.Hold(this);
        SetControlsShown(false);
        ChiefViewAnimator.Show(OnShown);
    }

    /// <summary>Closes the card now; its callback comes once it is out of view.</summary>
    public void Hide()
    {
        AnimationState = GUIChiefTutorialViewAnimationState.Hiding;
        StepTypingTextReveal.StopTyping();
        StepTypingTextReveal.OnTypingFinished -= OnTypingFinished;
        ChiefViewAnimator.Hide(OnHidden);
    }

    /// <summary>A tap anywhere on the card's screen.</summary>
    public void OnBackgroundTapped()
    {
        if (AnimationState != GUIChiefTutorialViewAnimationState.Shown || _stepConfig is not { } config)
        {
            return;
        }

        if (StepTypingTextReveal.IsTyping)
        {
            // Skipping raises the typing's end, which shows the hint on the last line.
            StepTypingTextReveal.Skip();
            return;
        }

        if (_currentTextIndex >= config.StepTexts.Length - 1)
        {
            Hide();
            return;
        }

        _currentTextIndex++;
        ShowCurrentText();
    }

    public void SetTapToContinueVisible(bool isVisible) => TapToContinueView.SetActive(isVisible);

    protected override void Update()
    {
        if (AnimationState == GUIChiefTutorialViewAnimationState.Shown
            && (EngineInput.GetKeyDown(Key.Enter) || EngineInput.GetKeyDown(Key.Space)))
        {
            OnBackgroundTapped();
        }
    }

    private void SetControlsShown(bool isShown)
    {
        if (ControlsGroup is { } controls)
        {
            controls.Alpha = isShown ? 1f : 0f;
            controls.BlocksRaycasts = isShown;
        }
    }

    private void OnShown()
    {
        if (_stepConfig is { StepTexts.Length: > 0 })
        {
            ShowCurrentText();
        }

        AnimationState = GUIChiefTutorialViewAnimationState.Shown;
    }

    private void ShowCurrentText()
    {
        if (_stepConfig is { } config)
        {
            SetTapToContinueVisible(false);
            StepTypingTextReveal.StartTyping(config.StepTexts[_currentTextIndex].GetLocalizedString());
        }
    }

    // Every line that has been typed out says a tap goes on, so that nobody waits on the first line for more.
    private void OnTypingFinished() => SetTapToContinueVisible(true);

    private void OnHidden()
    {
        Content.SetActive(false);
        SetControlsShown(true);
        AnimationState = GUIChiefTutorialViewAnimationState.Hidden;
        if (Pointer is { } pointer)
        {
            pointer.Release(this);
            pointer.Capture();
        }

        var completed = _completed;
        _completed = null;
        completed?.Invoke();
    }
}
