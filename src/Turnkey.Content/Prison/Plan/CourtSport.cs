namespace Turnkey.Content.Prison.Plan;

/// <summary>What a court in the yard is painted for.</summary>
public enum CourtSport
{
    Basketball,
    Boxing,
    Barbells,
    Bars,
}
