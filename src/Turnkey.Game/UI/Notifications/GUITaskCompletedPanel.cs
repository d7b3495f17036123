using Turnkey.Engine.Scenes;
using Turnkey.Game.Sound;
using Turnkey.Game.Tasks;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.Notifications;

/// <summary>
/// The banner of a task done: it says what the task paid, plays the completion chime and sends the tokens and the
/// coins on their flights. A reward of none starts no flight and shows no figure.
/// </summary>
public sealed class GUITaskCompletedPanel : Component
{
    private IRewardFlight? _tokensFlight;
    private IRewardFlight? _moneyFlight;

    /// <summary>The figure of the coins paid, with the chip it stands on.</summary>
    public required UiText MoneyLabel { get; init; }

    public required GameObject MoneyChip { get; init; }

    public required UiText TokensLabel { get; init; }

    public required GameObject TokensChip { get; init; }

    /// <summary>What the banner says the task was.</summary>
    public required UiText TaskLabel { get; init; }

    public required SFXAudioSource TaskCompleteAudioSource { get; init; }

    /// <summary>Says the prisoner's name in the task's line shorter when the line is too long for the banner.</summary>
    public GUINameFitter? TaskLabelFitter { get; init; }

    /// <summary>The task shown last.</summary>
    public PrisonTask? ShownTask { get; private set; }

    public bool HasFlights => _tokensFlight is not null && _moneyFlight is not null;

    public void SetTokensFlight(IRewardFlight flight) => _tokensFlight = flight;

    public void SetMoneyFlight(IRewardFlight flight) => _moneyFlight = flight;

    /// <summary>Shows the task's reward and sends it off: tokens first, then coins.</summary>
    public void ShowTaskCompleted(PrisonTask task)
    {
        ShownTask = task;
        var title = task.GetTitleText();
        if (TaskLabelFitter is { } fitter)
        {
            fitter.SetLine(title, NamedIn(task, title));
        }
        else
        {
            TaskLabel.Value = title;
        }

        var reward = task.Reward;
        Show(TokensChip, TokensLabel, reward.Tokens);
        Show(MoneyChip, MoneyLabel, reward.Money);
        if (reward.Tokens > 0)
        {
            Flight(_tokensFlight, RewardKind.Tokens).Launch(reward.Tokens, null);
        }

        if (reward.Money > 0)
        {
            Flight(_moneyFlight, RewardKind.Money).Launch(reward.Money, null);
        }

        TaskCompleteAudioSource.Play();
    }

    /// <summary>The name of the task's prisoner that its line says, or nothing when it names none.</summary>
    private static string NamedIn(PrisonTask task, string title) =>
        task is PrisonersTask prisoners
            ? prisoners.GetPrisoners().Select(prisoner => prisoner.Name.GetLocalizedString()).FirstOrDefault(name => name.Length > 0 && title.Contains(name, StringComparison.Ordinal)) ?? ""
            : "";

    /// <summary>Pays coins without a task, such as a pickup paid for by an ad; the caller shows and hides the panel.</summary>
    public void ShowMoneyReward(int moneyCount, Action? onComplete)
    {
        TokensChip.SetActive(false);
        Show(MoneyChip, MoneyLabel, moneyCount);
        TaskCompleteAudioSource.Play();
        if (moneyCount > 0)
        {
            Flight(_moneyFlight, RewardKind.Money).Launch(moneyCount, onComplete);
        }
        else
        {
            onComplete?.Invoke();
        }
    }

    private static void Show(GameObject chip, UiText label, int count)
    {
        chip.SetActive(count > 0);
        label.Value = $"+{count}";
    }

    private static IRewardFlight Flight(IRewardFlight? flight, RewardKind kind) =>
        flight ?? throw new InvalidOperationException($"The task-completed panel has no flight for {kind}");
}
