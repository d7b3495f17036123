using Basalt.Services;

namespace Basalt.TutorialSystem;

/// <summary>The tutorials the service makes ready at launch, in order.</summary>
public sealed class TutorialSettings : ScriptableSingleton<TutorialSettings>
{
    public List<TutorialBehavior> Behaviors { get; } = [];
}
