namespace Turnkey.Tests.Kits.Basalt;

/// <summary>A base with a private field, to show that a base class's members are found by name.</summary>
public abstract class RotaBase
{
    private IGuardPost? fallback = null;

    public IGuardPost? Fallback => fallback;
}
