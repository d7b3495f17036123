using System.Globalization;
using Merrowpack.UI;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Saving;
using Turnkey.Game.Sound;
using Turnkey.Game.UI.Flights;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.Level;

/// <summary>
/// The HUD's level: the guard's level number in a ring that fills as tokens fly in. Each token that lands is added
/// to the saved game; the one that reaches the level's goal empties the ring and asks for the level-up popover.
/// A flight's tokens are saved once, after its last.
/// </summary>
public sealed class GUILevelPanel : Component, IResourceReceiver
{
    private LevelController? _levelController;

    public required GUIProgressCircle ProgressFill { get; init; }

    public required UiText LevelNumberText { get; init; }

    /// <summary>Where tokens land.</summary>
    public required RectTransform TokenTransform { get; init; }

    public required DataProvider DataProvider { get; init; }

    /// <summary>The panel's jump as each token lands.</summary>
    public GUIPulseAnimator? Animator { get; init; }

    public SFXAudioSource? AudioSource { get; init; }

    /// <summary>The panel's own fade, as part of the HUD.</summary>
    public GUIFadeAnimator? PanelAnimator { get; init; }

    public RectTransform AttractorTarget => TokenTransform;

    /// <summary>The level the label shows now.</summary>
    public int ShownLevel { get; private set; }

    /// <summary>Gives the panel the controller it tells of a level-up; the flights that bring tokens are pointed here by their owners.</summary>
    public void Init(LevelController levelController) => _levelController = levelController;

    protected override void Start() => UpdateUI(false, null);

    public void OnResourceReceived(int number) => TokensReceived(number);

    public void OnResourceReceivingCompleted() => DataProvider.SaveData();

    public void TokensReceived(int number)
    {
        var result = DataProvider.ReceiveTokens(number);
        Action? onLevelUp = result.IsLevelUpdated ? () => OnLevelUp(result) : null;
        UpdateUI(true, onLevelUp);
        Animator?.Pulse();
        AudioSource?.Play();
    }

    /// <summary>Shows the saved level and how far its tokens have come, filling the ring when animated.</summary>
    public void UpdateUI(bool isAnimated, Action? onLevelUp)
    {
        var level = DataProvider.GetCurrentLevelData();
        var progress = level.LevelTokens > 0 ? level.CurrentTokens / (float)level.LevelTokens : 0f;
        if (!isAnimated)
        {
            ProgressFill.SetProgress(progress);
            SetLevelNumber(level.Level);
            return;
        }

        if (onLevelUp is not null)
        {
            onLevelUp();
            return;
        }

        ProgressFill.AnimateProgress(progress, () => SetLevelNumber(level.Level));
    }

    /// <summary>The ring empties at once, the label turns to the new level, and the controller shows the level-up.</summary>
    public void OnLevelUp(RevieveTokensResult revieveTokensResult)
    {
        ProgressFill.SetProgress(0f);
        SetLevelNumber(revieveTokensResult.LevelData.Level);
        _levelController?.ShowLevelUpPopup(revieveTokensResult.LevelData);
    }

    private void SetLevelNumber(int level)
    {
        ShownLevel = level;
        LevelNumberText.Value = level.ToString(CultureInfo.InvariantCulture);
    }
}
