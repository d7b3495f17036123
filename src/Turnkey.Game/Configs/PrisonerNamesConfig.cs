using Merrowpack.Extensions;
using Turnkey.Engine.Localization;

namespace Turnkey.Game.Configs;

/// <summary>The names new prisoners are given.</summary>
public sealed class PrisonerNamesConfig
{
    public LocalizedString[] Names { get; init; } = [];

    /// <summary>A random name; the empty reference when there are none.</summary>
    public LocalizedString GetRandomName() => Names.RandomObject();

    /// <summary>
    /// A random name that none of <paramref name="taken"/> bears, so two men in one prison are never called alike;
    /// any random name once every one is taken.
    /// </summary>
    public LocalizedString GetRandomName(IReadOnlyCollection<LocalizedString> taken)
    {
        var free = Array.FindAll(Names, name => !taken.Contains(name));
        return free.Length > 0 ? free.RandomObject() : GetRandomName();
    }
}
