using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Content.Checks;

/// <summary>One kind of content the compiler cannot check: <see cref="Find"/> lists each dangling thing in the built game, one line each.</summary>
public sealed record ContentCheck(string Name, Func<GameRun, IEnumerable<string>> Find);
