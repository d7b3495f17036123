using System.Numerics;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs.Tutorial;
using Turnkey.Game.Tutorial;

namespace Turnkey.Content.Tutorial;

/// <summary>The first start's lessons as authored: what the chief says, what the hand says, and where the riot stands.</summary>
public static class TutorialContent
{
    public const string Table = "Tutorial";

    /// <summary>
    /// Where the rioters stand on a first start: a tight knot in the middle of the yard, straight ahead of the
    /// guard at the yard's start point and well within ten metres of one another.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> RiotPoints =
    [
        new(-2.2f, 0f, 3.5f),
        new(1.8f, 0f, 4.2f),
        new(-0.6f, 0f, 1.2f),
        new(2.6f, 0f, 0.8f),
        new(-3.0f, 0f, 0.2f),
        new(0.6f, 0f, -1.8f),
    ];

    public static TutorialCards Cards { get; } = new()
    {
        YardFightIssueStep = Card("Welcome 1", "Welcome 2", "Welcome 3"),
        HideWeaponStep = Card("Put Away 1", "Put Away 2"),
        TasksTargetingStep = Card("Tasks 1", "Tasks 2"),
        FollowIndicatorsStep = Card("Markers 1", "Markers 2"),
        DayCompletedStep = Card("Day Done 1", "Day Done 2"),
    };

    public static HandTutorialWordsConfig HandWords { get; } = new()
    {
        MoveTouch = Words("Move Touch"),
        MoveKeys = Words("Move Keys"),
        LookTouch = Words("Look Touch"),
        LookMouse = Words("Look Mouse"),
        TakeWeaponTouch = Words("Take Baton Touch"),
        TakeWeaponKey = Words("Take Baton Key"),
        PutWeaponAwayTouch = Words("Put Baton Touch"),
        PutWeaponAwayKey = Words("Put Baton Key"),
        TapFightTouch = Words("Swing Touch"),
        TapFightKey = Words("Swing Key"),
    };

    public static LocalizedString Words(string key) => new(Table, key);

    /// <summary>The riot's points as objects under <paramref name="owner"/>, for the yard to hand out.</summary>
    public static IReadOnlyList<Transform> RiotPointsUnder(GameObject owner) =>
        [.. RiotPoints.Select((point, i) =>
        {
            var child = owner.AddChild($"Riot Point {i + 1}");
            child.Transform.Position = point;
            return child.Transform;
        })];

    private static ChiefTutorialStepConfig Card(params string[] keys) => new() { StepTexts = [.. keys.Select(Words)] };
}
