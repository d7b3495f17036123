namespace Turnkey.Game.Configs;

/// <summary>Which activities a gathering place offers its idle prisoners.</summary>
public sealed class PrisonerIdleStateContextConfig
{
    public bool IncludeIdleStanding { get; init; }
}
