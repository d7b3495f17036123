namespace Turnkey.Tests.Kits.Basalt;

/// <summary>A target of the injection, with one member of each kind that it fills.</summary>
public sealed class Rota : RotaBase
{
#pragma warning disable CA1051, SA1401 // Fields are filled by name, as content writes them.
    public IGuardPost? post;
    public IGuardPost[]? posts;
    public List<IGuardPost>? postList;
    public int shiftCount = 3;
#pragma warning restore CA1051, SA1401

    public IList<IGuardPost>? Backups { get; set; }

    /// <summary>A member whose setter refuses every value, as a faulty target's might.</summary>
    public IGuardPost? Relief
    {
        get => null;
        set => throw new InvalidOperationException("the rota has no relief shift");
    }

    public override string ToString() => "Rota";
}
