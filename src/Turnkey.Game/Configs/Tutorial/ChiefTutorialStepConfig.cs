using Turnkey.Engine.Localization;

namespace Turnkey.Game.Configs.Tutorial;

/// <summary>The lines of one step of the chief's tutorial talk, shown one after another.</summary>
public sealed class ChiefTutorialStepConfig
{
    public LocalizedString[] StepTexts { get; init; } = [];
}
