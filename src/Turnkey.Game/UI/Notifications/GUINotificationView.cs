using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Game.Tasks;

namespace Turnkey.Game.UI.Notifications;

/// <summary>
/// The HUD's notification area: it holds the task-completed banner up for a while after each task done (another
/// task done meanwhile keeps it up longer) and, once it goes, says that the reward has been shown, a moment when
/// an advert may come without cutting into play.
/// </summary>
public sealed class GUINotificationView : Component
{
    private bool _isTimerActive;
    private float _currentTime;

    public required GUITaskCompletedPanel TaskCompletedPanel { get; init; }

    /// <summary>Shows and hides the banner; it slides and fades.</summary>
    public required GUIFadeAnimator PanelAnimator { get; init; }

    /// <summary>Seconds the banner stays up.</summary>
    public float TimeToShow { get; init; } = 2f;

    /// <summary>Raised once the banner has gone after a task's reward.</summary>
    public event Action? CompletedShowReward;

    public bool IsShowing => _isTimerActive;

    public void ShowTaskCompletedView(PrisonTask task)
    {
        TaskCompletedPanel.ShowTaskCompleted(task);
        SetShown(true);
    }

    protected override void Awake()
    {
        PanelAnimator.ApplyInstantState(false);
        TaskCompletedPanel.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!_isTimerActive)
        {
            return;
        }

        _currentTime += Time.DeltaTime;
        if (_currentTime >= TimeToShow)
        {
            SetShown(false);
            CompletedShowReward?.Invoke();
        }
    }

    private void SetShown(bool isShown)
    {
        _currentTime = 0f;
        _isTimerActive = isShown;
        if (isShown)
        {
            TaskCompletedPanel.GameObject.SetActive(true);
            PanelAnimator.CreateTween(true, null);
            return;
        }

        PanelAnimator.CreateTween(false, () =>
        {
            if (!_isTimerActive)
            {
                TaskCompletedPanel.GameObject.SetActive(false);
            }
        });
    }
}
