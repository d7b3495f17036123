using Turnkey.Engine.Input;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.UI;

namespace Turnkey.Playtest.Autoplay;

/// <summary>
/// A part of the autoplayer: answers the advertisement, the chief's card, the popover or the dialogue that is up.
/// </summary>
internal sealed class Answering
{
    /// <summary>A moment to take in what is up before answering it.</summary>
    private const float AnswerSeconds = 0.6f;

    /// <summary>How long a line of the chief's card is read.</summary>
    private const float ReadSeconds = 0.25f;

    /// <summary>How long settings opened on purpose are looked at before they are shut.</summary>
    private const float SettingsLookSeconds = 2f;

    private readonly Attention attention;
    private readonly GuardControls controls;
    private readonly ScreenReading screen;
    private readonly RandomSource random;
    private double answeredAt = double.NegativeInfinity;
    private int settingsShutTries;

    public Answering(Attention attention)
    {
        this.attention = attention;
        controls = attention.Controls;
        screen = attention.Screen;
        random = attention.Random;
    }

    /// <summary>
    /// Set when the player means to get up from a defeat on the spot: the defeat popover's button that an
    /// advertisement pays for is then pressed, and this told of it; without it that button is refused like any other.
    /// </summary>
    public Action? TakesRecoveryAd { get; set; }

    /// <summary>When rough play opened the settings on purpose, to look at them a moment; not a number otherwise.</summary>
    public double SettingsOpenedAt { get; set; } = double.NaN;

    /// <summary>Answers the popover or dialogue that is up; true while one is.</summary>
    public bool AnswerWhatIsUp()
    {
        // An advertisement is sat through; its close button comes once its countdown has run out.
        if (screen.AdWindow is { } ad)
        {
            controls.LetAll();
            if (attention.Now - answeredAt >= AnswerSeconds && ad.CloseAdButton.GameObject.ActiveInHierarchy && ad.CloseAdButton.IsInteractable())
            {
                answeredAt = attention.Now;
                attention.Doing = "closing the advertisement";
                controls.Click(ad.CloseAdButton);
            }
            else if (attention.Doing != "sitting through an advertisement" && attention.Doing != "closing the advertisement")
            {
                attention.Doing = "sitting through an advertisement";
            }

            return true;
        }

        // The chief's card is read on line by line, as a player presses Enter once he has read each.
        if (screen.ChiefCard is { } card)
        {
            controls.LetAll();
            if (attention.Now - answeredAt >= ReadSeconds)
            {
                answeredAt = attention.Now;
                attention.Doing = $"reading the chief's card, line {card.CurrentTextIndex + 1}";
                controls.Tap(Key.Enter);
            }

            return true;
        }

        var popover = screen.Popover;
        var dialogue = screen.Dialogue;
        if (popover is null && dialogue is null)
        {
            settingsShutTries = 0;
            return false;
        }

        controls.LetAll();
        if (attention.Now - answeredAt < AnswerSeconds)
        {
            return true;
        }

        answeredAt = attention.Now;
        if (popover is not null && popover == screen.Settings)
        {
            // Rough play looks at the settings a moment before it shuts them again.
            if (!double.IsNaN(SettingsOpenedAt) && attention.Now - SettingsOpenedAt < SettingsLookSeconds)
            {
                return true;
            }

            // Shut the way they were opened; if that did not take, with the popover's own button.
            attention.Doing = "shutting the settings";
            if (double.IsNaN(SettingsOpenedAt) && ScreenReading.Choose(CaptionedButtons.Of(popover)) is { } close && settingsShutTries > 1)
            {
                controls.Click(close);
            }
            else
            {
                controls.Tap(Key.Tab);
            }

            SettingsOpenedAt = double.NaN;
            settingsShutTries++;
            return true;
        }

        if (popover is GUIDefeatPopover defeat && TakesRecoveryAd is { } taken)
        {
            // Both buttons wait while the advertisement plays; once it is gone and they are back, it is pressed again.
            if (defeat.RecoverButton.IsInteractable())
            {
                attention.Doing = "getting up for an advertisement";
                controls.Click(defeat.RecoverButton);
                taken();
            }

            return true;
        }

        if (popover is not null)
        {
            var buttons = CaptionedButtons.Of(popover);
            if (ScreenReading.Choose(buttons) is { } button)
            {
                attention.Doing = $"answering {popover.GameObject.Name}";
                controls.Click(button);
            }
            else if (buttons.Count == 0)
            {
                attention.Doing = $"answering {popover.GameObject.Name}";
                controls.Tap(Key.Enter);
            }
            else
            {
                // Only an advertisement is offered so far: the plain answer comes after a moment.
                attention.Doing = $"waiting for {popover.GameObject.Name} to offer more than an advertisement";
            }

            return true;
        }

        var view = dialogue!;
        var answers = view.OptionButtons.Where(option => option.Button.IsInteractable()).ToList();
        attention.Doing = $"talking to {view.NameText.Value} ({string.Join(" / ", answers.Select(option => option.Caption.Value))})";
        var yes = answers.FirstOrDefault(option => !ScreenReading.Declines(option.Caption.Value));
        if (attention.Rough && answers.Count > 0 && random.Value < RoughPlay.Chance)
        {
            yes = answers[random.Range(0, answers.Count)];
        }

        if (yes is not null)
        {
            controls.Click(yes.Button);
        }
        else if (answers.Count == 0 && view.CloseButton.Button.IsInteractable())
        {
            controls.Click(view.CloseButton.Button);
        }
        else if (answers.Count > 0)
        {
            controls.Click(answers[0].Button);
        }

        return true;
    }
}
