using System.Globalization;
using System.Numerics;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;
using Turnkey.Game.UI.Flights;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.Level;

/// <summary>
/// One prisoner on the day-complete popover: his name and days left. At the day's end his days count down by one
/// with a rising "-1", and his pay for the day flies from him into the money panel.
/// </summary>
public sealed class GUIPrisonerDayCompletedView : Component
{
    public const float DecreaseSeconds = 1f;
    public const float MinusOneRise = 60f;
    public const float MinusOneFadeFrom = 0.7f;
    public const float PulseScale = 1.2f;
    public const float PulseSeconds = 0.15f;

    private Vector2 _minusOneStartPosition;
    private int _daysLeft;
    private int _reward;

    public required RectTransform DaysLeftContainer { get; init; }

    public required UiText PrisonerNameText { get; init; }

    public required UiText DaysLeftText { get; init; }

    /// <summary>The "-1" that rises from the days left and fades.</summary>
    public required UiText DaysLeftMinusOne { get; init; }

    public required CanvasGroup MinusOneGroup { get; init; }

    public required GUIResourceItemController ResourceItemController { get; init; }

    public int DaysLeft => _daysLeft;

    public int Reward => _reward;

    protected override void Awake()
    {
        _minusOneStartPosition = DaysLeftMinusOne.RectTransform.AnchoredPosition;
        DaysLeftMinusOne.GameObject.SetActive(false);
    }

    public void SetData(LocalizedString prisonerName, int daysLeft, int reward)
    {
        PrisonerNameText.Value = prisonerName.GetLocalizedString();
        _daysLeft = daysLeft;
        _reward = reward;
        DaysLeftText.Value = daysLeft.ToString(CultureInfo.InvariantCulture);
    }

    public void Init(IResourceReceiver resourceReceiver) => ResourceItemController.SetResourceReceiver(resourceReceiver);

    /// <summary>Flies the prisoner's pay to the money panel, over the popover; <paramref name="action"/> comes after the last coin.</summary>
    public void AnimateReward(Action action)
    {
        ResourceItemController.OrderController?.SetMaxOrder();
        ResourceItemController.ReceiveResource(_reward, true, () =>
        {
            ResourceItemController.OrderController?.ResetOrder();
            action();
        });
    }

    /// <summary>Counts the days left down by one with a rising "-1" and a pulse; the saved days are lowered by the day itself.</summary>
    public Tween AnimateDayDecrease()
    {
        DaysLeftText.Value = Math.Max(0, _daysLeft - 1).ToString(CultureInfo.InvariantCulture);
        var minus = DaysLeftMinusOne.RectTransform;
        minus.AnchoredPosition = _minusOneStartPosition;
        MinusOneGroup.Alpha = 1f;
        DaysLeftMinusOne.GameObject.SetActive(true);
        var rise = Tween.Float(0f, MinusOneRise, DecreaseSeconds, y => minus.AnchoredPosition = _minusOneStartPosition + new Vector2(0f, y)).SetEase(Ease.OutQuad);
        var fade = Tween.To(() => MinusOneGroup.Alpha, alpha => MinusOneGroup.Alpha = alpha, 0f, DecreaseSeconds * (1f - MinusOneFadeFrom));
        var pulse = Tween.Sequence()
            .Append(DaysLeftContainer.Transform.ScaleTo(PulseScale, PulseSeconds))
            .Append(DaysLeftContainer.Transform.ScaleTo(1f, PulseSeconds));
        Tween whole = Tween.Sequence()
            .Insert(0f, rise)
            .Insert(DecreaseSeconds * MinusOneFadeFrom, fade)
            .Insert(0f, pulse)
            .SetRealTime()
            .SetLink(this)
            .OnComplete(() =>
            {
                DaysLeftMinusOne.GameObject.SetActive(false);
                minus.AnchoredPosition = _minusOneStartPosition;
            });
        return whole;
    }
}
