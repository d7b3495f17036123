using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.Tasks;

/// <summary>
/// One step of the selected task in its tooltip: a ring that fills with a check once the step is done, and the
/// step's words, strong while it is the one to do now. A done step reads as done even while it is the current one.
/// </summary>
public sealed class GUITaskStepRowView : Component
{
    public required GameObject Checkmark { get; init; }

    public required Image Ring { get; init; }

    public required UiText StepName { get; init; }

    public required Color32 CurrentTextColor { get; init; }

    public required Color32 NonCurrentTextColor { get; init; }

    public required Color32 CompletedTextColor { get; init; }

    public required Color32 RingColor { get; init; }

    public bool IsCompleted { get; private set; }

    public bool IsCurrent { get; private set; }

    public void SetStepName(string stepName) => StepName.Value = stepName;

    public void SetIsCompleted(bool isCompleted)
    {
        IsCompleted = isCompleted;
        UpdateTextStyle();
    }

    public void SetIsCurrent(bool isCurrent)
    {
        IsCurrent = isCurrent;
        UpdateTextStyle();
    }

    public void UpdateTextStyle()
    {
        Checkmark.SetActive(IsCompleted);
        Ring.Color = IsCompleted ? CompletedTextColor : IsCurrent ? CurrentTextColor : RingColor;
        StepName.Bold = IsCurrent && !IsCompleted;
        StepName.Color = IsCompleted ? CompletedTextColor : IsCurrent ? CurrentTextColor : NonCurrentTextColor;
    }
}
