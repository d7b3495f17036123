using Basalt.Saving;

namespace Turnkey.Tests.Kits.Basalt;

/// <summary>A payload with a member of any type, the widest door a stored type name could use.</summary>
public sealed class LooseSettings : DataSaveHolderData
{
    public object? Extra { get; set; }
}
