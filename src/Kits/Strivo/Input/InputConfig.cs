namespace Strivo.Input;

/// <summary>The input kind a run starts with: a fixed one, or the one that suits the platform.</summary>
public sealed class InputConfig
{
    public InputType InitialInputType { get; init; } = InputType.Mobile;

    /// <summary>When set, phones and tablets start with touch controls and everything else with keyboard and mouse.</summary>
    public bool AdaptationInput { get; init; }

    public InputType GetCurrentInputType()
    {
        if (!AdaptationInput)
        {
            return InitialInputType;
        }

        return OperatingSystem.IsAndroid() || OperatingSystem.IsIOS() ? InputType.Mobile : InputType.KeyboardMouse;
    }
}
