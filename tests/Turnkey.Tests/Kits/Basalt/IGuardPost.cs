namespace Turnkey.Tests.Kits.Basalt;

/// <summary>A place a guard can be posted; what the injection tests offer and fill.</summary>
public interface IGuardPost
{
    string Name { get; }
}
