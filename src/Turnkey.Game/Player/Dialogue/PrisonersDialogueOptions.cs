using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Prisoners;

namespace Turnkey.Game.Player.Dialogue;

/// <summary>
/// Dialogue options offered on top of a prisoner's own: some to every prisoner, some to chosen ones, each list in
/// the order of adding. The same option may be added more than once, and each removal takes one away.
/// </summary>
public sealed class PrisonersDialogueOptions
{
    private readonly List<DialogueOption> _forAllOptions = [];
    private readonly Dictionary<Prisoner, List<DialogueOption>> _optionsForPrisoners = [];

    public void AddDialogueOptionForAll(DialogueOption option) => _forAllOptions.Add(option);

    public void RemoveDialogueOptionForAll(DialogueOption option) => _forAllOptions.Remove(option);

    public void AddDialogueOptionForPrisoner(DialogueOption option, Prisoner targetPrisoner)
    {
        if (!_optionsForPrisoners.TryGetValue(targetPrisoner, out var options))
        {
            options = [];
            _optionsForPrisoners[targetPrisoner] = options;
        }

        options.Add(option);
    }

    public void AddDialogueOptionForPrisoners(DialogueOption option, Prisoner[] targetPrisoners)
    {
        foreach (var prisoner in targetPrisoners)
        {
            AddDialogueOptionForPrisoner(option, prisoner);
        }
    }

    public void RemoveDialogueOptionForPrisoner(DialogueOption option, Prisoner prisoner)
    {
        if (_optionsForPrisoners.TryGetValue(prisoner, out var options))
        {
            options.Remove(option);
        }
    }

    /// <summary>A new array: the options for everyone first, then the prisoner's own, each in the order of adding.</summary>
    public DialogueOption[] GetDialogueOptionsForPrisoner(Prisoner prisoner)
    {
        var own = _optionsForPrisoners.GetValueOrDefault(prisoner);
        var options = new DialogueOption[_forAllOptions.Count + (own?.Count ?? 0)];
        _forAllOptions.CopyTo(options);
        own?.CopyTo(options, _forAllOptions.Count);
        return options;
    }

    /// <summary>How many extra options the prisoner would be offered, without making the array.</summary>
    public int CountDialogueOptionsForPrisoner(Prisoner prisoner) =>
        _forAllOptions.Count + (_optionsForPrisoners.GetValueOrDefault(prisoner)?.Count ?? 0);
}
