namespace Halvane.Services;

/// <summary>One row of the mediation provider's start-up load order.</summary>
public sealed record AdTypeOrder(AdType AdType, bool IsStartLoadImmediately = false);
