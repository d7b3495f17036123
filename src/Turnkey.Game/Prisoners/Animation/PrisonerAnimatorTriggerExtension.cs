using System.Text;
using Turnkey.Engine.Diagnostics;

namespace Turnkey.Game.Prisoners.Animation;

/// <summary>Turns a prisoner's trigger into the name its animator knows it by.</summary>
public static class PrisonerAnimatorTriggerExtension
{
    private static readonly string[] Names = BuildNames();

    /// <summary>
    /// The trigger's name with a space before each capital or digit that follows a lower-case letter and before each
    /// capital that follows a digit: "Sit Down In Bench", "Series Attack 1", "Wake Up 1 Mirror".
    /// </summary>
    public static string GetAnimationName(this PrisonerAnimatorTrigger trigger)
    {
        var index = (int)trigger;
        if (index < 0 || index >= Names.Length)
        {
            Log.Error($"{trigger} is not implemented");
            return string.Empty;
        }

        return Names[index];
    }

    private static string[] BuildNames()
    {
        var values = Enum.GetValues<PrisonerAnimatorTrigger>();
        var names = new string[values.Length];
        foreach (var value in values)
        {
            names[(int)value] = Spaced(value.ToString());
        }

        return names;
    }

    private static string Spaced(string name)
    {
        var spaced = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            if (i > 0)
            {
                var before = name[i - 1];
                var afterLower = char.IsLower(before) && (char.IsUpper(c) || char.IsDigit(c));
                var capitalAfterDigit = char.IsDigit(before) && char.IsUpper(c);
                if (afterLower || capitalAfterDigit)
                {
                    spaced.Append(' ');
                }
            }

            spaced.Append(c);
        }

        return spaced.ToString();
    }
}
