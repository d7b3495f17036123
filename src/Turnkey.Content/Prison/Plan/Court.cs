namespace Turnkey.Content.Prison.Plan;

/// <summary>A painted court in the yard.</summary>
public sealed record Court(CourtSport Sport, Area Area);
