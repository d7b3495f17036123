global using Xunit;

// One engine loop runs per process, so tests that step it run one at a time.
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]

[assembly: Turnkey.Tests.LoggedErrorGuard]
