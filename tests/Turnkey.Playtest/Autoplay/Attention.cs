using System.Globalization;
using System.Numerics;
using Turnkey.Engine.Randomness;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Pickables;

namespace Turnkey.Playtest.Autoplay;

/// <summary>
/// What every part of the autoplayer shares: the guard's controls and the screen they show, its own chance, what
/// it is about, what it leaves be for a while, and where its findings go.
/// </summary>
internal sealed class Attention
{
    /// <summary>How long a thing that could not be done is left be before it is tried again.</summary>
    public const float GiveUpSeconds = 60f;

    /// <summary>How long the player idles between two things it does.</summary>
    public const float IdleSeconds = 1.5f;

    /// <summary>Two points nearer than the root of this are taken for one, with no way between them.</summary>
    public const float SameSpotSquared = 0.01f;

    private readonly Action<string> report;
    private string doing = "starting";

    public Attention(GuardControls controls, RandomSource random, bool rough, Action<string> report)
    {
        Controls = controls;
        Screen = new ScreenReading(controls);
        Random = random;
        Rough = rough;
        this.report = report;
    }

    public GuardControls Controls { get; }

    public ScreenReading Screen { get; }

    /// <summary>The player's own chance, drawn from the run's seed.</summary>
    public RandomSource Random { get; }

    /// <summary>Whether bad moves are mixed in.</summary>
    public bool Rough { get; }

    /// <summary>Whether each change of what the player is about is written to standard error.</summary>
    public bool Trace { get; set; }

    /// <summary>Marked things left be until a game time, after a try that came to nothing.</summary>
    public Dictionary<OffScreenTarget, double> Resting { get; } = [];

    /// <summary>Loose things that would not come up, left be until a game time.</summary>
    public Dictionary<PickableObject, double> Untakeable { get; } = [];

    public double Now => Controls.Seconds;

    /// <summary>When the guard last rang an alarm, calling a crowd to its door.</summary>
    public double RangAt { get; set; } = double.NegativeInfinity;

    /// <summary>What the player is about, for a finding's detail.</summary>
    public string Doing
    {
        get => doing;
        set
        {
            if (value != doing && Trace)
            {
                var feet = Controls.Feet;
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Now,7:F1} s at ({feet.X:F1}, {feet.Z:F1}): {value}"));
            }

            doing = value;
        }
    }

    public IEnumerable<bool> Once(Action act, string doing)
    {
        Doing = doing;
        act();
        yield return true;
    }

    public IEnumerable<bool> Wait(float seconds)
    {
        var until = Now + seconds;
        while (Now < until)
        {
            yield return true;
        }
    }

    /// <summary>Leaves a marked thing be a while and reports why.</summary>
    public void Rest(OffScreenTarget target, float seconds, string finding)
    {
        Resting[target] = Now + seconds;
        Finding(finding);
    }

    public void Finding(string finding)
    {
        if (Trace)
        {
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Now,7:F1} s FINDING: {finding}"));
        }

        report(finding);
    }

    public static Vector3 Flat(Vector3 point) => point with { Y = 0f };

    public static string Where(Vector3 point) => string.Create(CultureInfo.InvariantCulture, $"({point.X:F1}, {point.Z:F1})");
}
