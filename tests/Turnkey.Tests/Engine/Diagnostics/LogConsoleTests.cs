/*
 * Feeds typed lines to the log console and checks which commands run, with what arguments, and
 * what is logged. The constructor registers three commands: two note their parsed arguments in the
 * ran list, and one always throws. LogCapture gathers the log output, so a test compares the exact
 * warnings beside the result of Execute. Completion, matching and the help listing work from the
 * same registered commands.
 */
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Tests.Kits.Basalt;

namespace Turnkey.Tests.Engine.Diagnostics;

public sealed class LogConsoleTests : IDisposable
{
    private readonly EngineLoop loop = new();
    private readonly LogCapture log = new();
    private readonly List<string> ran = [];

    public LogConsoleTests()
    {
        // The type arguments decide how each word is read and what the signature shows: int amount
        // here becomes [int amount] in messages and help.
        LogConsole.AddCommand<int>("add_money", "Adds money", "amount", a => ran.Add($"money {a}"));
        LogConsole.AddCommand<string, float>("set_speed", "Sets a speed", "who", "speed", (w, s) => ran.Add($"{w} {s}"));
        LogConsole.AddCommand("fail", "Always fails", () => throw new InvalidOperationException("no cells"));
    }

    public void Dispose()
    {
        log.Dispose();
        loop.Dispose();
    }

    /// <summary>
    /// Each kind of failure gives false and exactly one warning: an unknown name, an unreadable
    /// argument, too few or too many, and a command that throws. The exception does not leave
    /// Execute and is not logged as an error, so a faulty command cannot bring down the caller.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "Unknown command \"jump\"; type help to list the commands")]
    [InlineData("add_money lots", "The command \"add_money\" wants a whole number for amount, not \"lots\"")]
    [InlineData("add_money", "The command \"add_money\" takes 1 argument, not 0: add_money [int amount]")]
    [InlineData("set_speed guard fast", "The command \"set_speed\" wants a number for speed, not \"fast\"")]
    [InlineData("set_speed guard 1 2", "The command \"set_speed\" takes 2 arguments, not 3: set_speed [string who] [float speed]")]
    [InlineData("fail", "The command \"fail\" failed: InvalidOperationException: no cells")]
    public void Bad_lines_are_told_plainly_and_run_nothing(string line, string warning)
    {
        Assert.False(LogConsole.Execute(line));
        Assert.Equal([warning], log.Warnings);
        Assert.Empty(ran);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Good_lines_run_with_their_arguments_read_whatever_the_case_and_quotes()
    {
        Assert.True(LogConsole.Execute("ADD_MONEY 250"));
        Assert.True(LogConsole.Execute("set_speed \"head guard\" 2.5"));
        // A blank line runs nothing and returns false, but unlike a bad line it gives no warning.
        Assert.False(LogConsole.Execute("   "));
        Assert.Equal(["money 250", "head guard 2.5"], ran);
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// Completion returns the longest start shared by the names that match: "ad" fits add_money and
    /// add_tokens and stops at "add_", while "add_m" fits one and is completed in full. No match
    /// gives null, not the text typed.
    /// </summary>
    [Fact]
    public void Names_complete_as_far_as_they_are_shared_and_matches_list_the_arguments()
    {
        LogConsole.AddCommand("add_tokens", "Adds tokens", () => { });
        Assert.Equal("add_money", LogConsole.AutoComplete("add_m"));
        Assert.Equal("add_", LogConsole.AutoComplete("ad"));
        Assert.Null(LogConsole.AutoComplete("zzz"));

        var matches = new List<ConsoleCommand>();
        var starts = new List<int>();
        var (name, count) = LogConsole.FindMatches("set_speed bob 3", matches, starts);
        Assert.Equal(("set_speed", 2), (name, count));
        Assert.Equal(["set_speed [string who] [float speed]"], matches.Select(m => m.Signature));
        // The starts are the character positions of the arguments in the line: set_speed takes 0
        // to 8, bob begins at 10 and 3 at 14.
        Assert.Equal([10, 14], starts);

        // The same lists are passed again, and the earlier set_speed match must be gone, so
        // FindMatches clears what it is given before filling it.
        LogConsole.FindMatches("add", matches, starts);
        Assert.Equal(["add_money", "add_tokens"], matches.Select(m => m.Name));
    }

    /// <summary>
    /// The refusal comes at registration, as a single warning with nothing thrown, and the name
    /// cannot be found afterwards. Help is itself a command and appears in its own listing, which
    /// is logged as one message.
    /// </summary>
    [Fact]
    public void Help_lists_every_command_and_a_command_of_an_unreadable_type_is_refused()
    {
        LogConsole.AddCommand<DateTime>("when", "Bad", "time", _ => { });
        Assert.Null(LogConsole.Find("when"));
        Assert.Single(log.Warnings);
        Assert.True(LogConsole.Execute("help"));
        var listing = log.Lines.Last().Message;
        Assert.Contains("add_money [int amount]: Adds money", listing, StringComparison.Ordinal);
        Assert.Contains("help: Lists the commands", listing, StringComparison.Ordinal);
    }
}
