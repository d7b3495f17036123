/*
 * Checks which assemblies CodeWarmUp gathers from the desktop host, that none of their methods is
 * refused, and that compiling a type does not run its static initialiser. For the last, the test
 * assembly itself is compiled, and WithInitialiser reports through a flag in InitialiserWitness
 * whether its initialiser has run.
 */
using System.Reflection;
using Turnkey.Desktop;
using Turnkey.Desktop.Platform;

namespace Turnkey.Tests.Desktop;

public sealed class CodeWarmUpTests
{
    [Fact]
    public void The_game_and_its_kits_compile_ahead_without_a_method_refused()
    {
        var assemblies = CodeWarmUp.GameAssemblies(typeof(DesktopHost).Assembly);
        var names = assemblies.Select(a => a.GetName().Name).ToHashSet();

        // The game's own layers and its kits, and none of the packages, whose code comes compiled.
        Assert.Superset(new HashSet<string?> { "Turnkey", "Turnkey.Content", "Turnkey.Game", "Turnkey.Engine", "Halvane", "Basalt", "Strivo" }, names);
        Assert.DoesNotContain("Raylib-cs", names);
        Assert.DoesNotContain("System.CommandLine", names);

        var outcome = CodeWarmUp.Compile(assemblies);

        Assert.Null(outcome.FirstRefusal);
        Assert.Equal(0, outcome.Refused);
        Assert.True(outcome.Compiled > 1000, $"only {outcome.Compiled} methods compiled");
    }

    [Fact]
    public void Compiling_ahead_leaves_type_initialisers_to_run_where_the_type_is_first_used()
    {
        var outcome = CodeWarmUp.Compile([typeof(WithInitialiser).Assembly]);

        Assert.True(outcome.Compiled > 0);
        // The order matters: the flag has to be read before One() is called, because that call
        // reads the static field and so makes the initialiser run.
        Assert.False(InitialiserWitness.Ran);
        Assert.Equal(1, WithInitialiser.One());
        Assert.True(InitialiserWitness.Ran);
    }

    private static class InitialiserWitness
    {
        /// <summary>
        /// Held in a class of its own so that looking at the flag does not touch WithInitialiser,
        /// which could set off the very initialiser being watched.
        /// </summary>
        public static bool Ran;
    }

    private static class WithInitialiser
    {
        private static readonly int one = Start();

        public static int One() => one;

        private static int Start()
        {
            InitialiserWitness.Ran = true;
            return 1;
        }
    }
}
