/*
 * Ties the loose payload to one fixed key and opens it to tests through Settings.
 */
using Basalt.Saving;

namespace Turnkey.Tests.Kits.Basalt;

/// <summary>A holder over <see cref="LooseSettings"/>.</summary>
public sealed class LooseHolder : DataSaveHolder<LooseSettings>
{
    public const string Key = "Loose";

    public override string PrefsKey => Key;

    public LooseSettings Settings => Payload;
}
