using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;

namespace Turnkey.Tests.Scenarios;

/// <summary>What the saved game holds of the guard's pay, to show that a finished task paid its reward.</summary>
internal readonly record struct TaskPay(int Money, int Level, int Tokens)
{
    public static TaskPay Of(DataProvider data)
    {
        var level = data.GetCurrentLevelData();
        return new TaskPay(data.GetMoneyCount(), level.Level, level.CurrentTokens);
    }

    /// <summary>The task's money was added, and its tokens too, or they filled a level.</summary>
    public static void AssertPaid(PrisonTask task, TaskPay before, DataProvider data)
    {
        var after = Of(data);
        Assert.True(task.IsCompleted, $"{task.GetTitleText()} is not completed");
        Assert.Equal(before.Money + task.Reward.Money, after.Money);
        Assert.True(after.Tokens == before.Tokens + task.Reward.Tokens || after.Level > before.Level, $"tokens {before.Tokens} -> {after.Tokens}");
    }
}
