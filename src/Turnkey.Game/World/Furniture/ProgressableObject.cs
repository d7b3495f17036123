using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Player.Interaction;

namespace Turnkey.Game.World.Furniture;

/// <summary>A piece of work that fills up as it is worked on and says when it is done; its image's fill shows how far.</summary>
public sealed class ProgressableObject : Component
{
    private float _totalWorkTime;
    private float _currentWorkTime;

    public Image? ProgressImage { get; init; }

    public float CurrentProgress { get; private set; }

    /// <summary>What the guard acts on to do the work.</summary>
    public IActionObject? ActionObject { get; private set; }

    public bool IsCompleted { get; private set; }

    public event Action? OnProgressCompleted;

    public void Init(IActionObject actionObject, float totalWorkTime, float currentProgress)
    {
        ActionObject = actionObject;
        _totalWorkTime = totalWorkTime;
        _currentWorkTime = totalWorkTime * currentProgress;
        CurrentProgress = currentProgress;
        SetFill(currentProgress);
    }

    public void IncreaseProgress(float workTime)
    {
        if (IsCompleted)
        {
            return;
        }

        _currentWorkTime += workTime;
        CurrentProgress = _totalWorkTime > 0f ? Math.Min(1f, _currentWorkTime / _totalWorkTime) : 1f;
        SetFill(CurrentProgress);
        if (_currentWorkTime >= _totalWorkTime)
        {
            IsCompleted = true;
            OnProgressCompleted?.Invoke();
            SetFill(0f);
        }
    }

    public void RefreshProgress()
    {
        IsCompleted = false;
        _currentWorkTime = 0f;
        CurrentProgress = 0f;
    }

    private void SetFill(float amount)
    {
        if (ProgressImage is not null)
        {
            ProgressImage.FillAmount = amount;
        }
    }
}
