using Turnkey.Engine.Rendering;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using UiText = Turnkey.Engine.UI.Text;

namespace Gantrel.DevPanel.Widgets.AutoTests;

/// <summary>The run button and state light that the test widgets share, and the texts they show.</summary>
public sealed record TestView(Toggle Toggle, Image ToggleBackground, UiText ToggleLabel, Button Button, UiText Caption)
{
    public const string RunCaption = "Run";
    public const string StopCaption = "Stop";
    public const string ErrorLabel = "Error";
    private const string BoldOpen = "<b>";
    private const string BoldClose = "</b>";

    public static readonly Color32 Red = new(255, 0, 0);

    public static Color32 ColorOf(TestResult result) => result switch
    {
        TestResult.InProgress => new Color32(255, 235, 4),
        TestResult.Failed => Red,
        TestResult.Success => new Color32(0, 255, 0),
        TestResult.Stopped => new Color32(128, 128, 128),
        _ => Color32.White,
    };

    /// <summary>The bold name, then the message on its own line after "> " when there is one.</summary>
    public static string Message(string name, string? message) =>
        string.IsNullOrEmpty(message) ? BoldOpen + name + BoldClose : BoldOpen + name + BoldClose + "\n> " + message;

    /// <summary>The label as drawn: its face is bold already, so the bold marks are left out.</summary>
    public static string Shown(string message) => message.Replace(BoldOpen, "", StringComparison.Ordinal).Replace(BoldClose, "", StringComparison.Ordinal);

    public void Show(TestResult result)
    {
        Button.Interactable = true;
        Caption.Value = result == TestResult.InProgress ? StopCaption : RunCaption;
        Toggle.SetIsOnWithoutNotify(result == TestResult.Success);
        ToggleLabel.Value = result.ToString();
        ToggleBackground.Color = ColorOf(result);
        ToggleLabel.Color = ColorOf(result);
    }

    public void ShowNoTest(string caption)
    {
        Caption.Value = caption;
        ToggleBackground.Color = Red;
        ToggleLabel.Value = ErrorLabel;
        Button.Interactable = false;
    }
}
