using Merrowpack.Extensions;
using Turnkey.Engine.Localization;

namespace Turnkey.Game.Configs;

/// <summary>The names new prisoners are given.</summary>
public sealed class PrisonerNamesConfig
{
    public LocalizedString[] Names { get; init; } = [];

    /// <summary>A random name; the empty reference when there are none.</summary>
    public LocalizedString GetRandomName() => Names.RandomObject();
}
