namespace Basalt.TutorialSystem;

/// <summary>Where a tutorial stage stands; only <see cref="Running"/> keeps it going.</summary>
public enum StageState : byte
{
    None = 0,
    Running = 1,
    Success = 2,
    Failure = 3,
}
