namespace Halvane.Services.Analytics;

/// <summary>An event a provider keeps until it is ready: its name and its parameters, if it had any.</summary>
public sealed record WaitingMessages(string EventMessage, IReadOnlyDictionary<string, object>? Data, string? Value = null);
