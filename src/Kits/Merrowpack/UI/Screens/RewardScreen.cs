/*
 * Show fills in the counter and the bar, then launches one icon for each thing that still fits.
 * The counter drops for all the flights inside that call, while the bar gains one in Arrive as
 * each icon lands, so the two agree only after the last landing. Arrive also opens the popup once
 * the bar is full. The two getters report the result, and the bar's value should be read after the
 * flights end.
 */
using System.Globalization;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;

namespace Merrowpack.UI.Screens;

/// <summary>
/// A screen that counts collected things into a bar: each flies from the counter to the bar, one tenth of a second
/// after the one before, and a full bar shows the reward popup.
/// </summary>
public sealed class RewardScreen : Component
{
    public const float DefaultAnimationDuration = 0.3f;
    private const float FlightSpacingSeconds = 0.1f;

    private int collectablesCount;
    /// <summary>
    /// Taken in Show before any icon lands, so a bar filled by this show's own flights still
    /// reports its value.
    /// </summary>
    private bool wasFullAtShow;

    public required CanvasGroup CanvasGroup { get; init; }

    public required Text Counter { get; init; }

    public required Slider Slider { get; init; }

    /// <summary>The icon that flies; a copy is made for each flight.</summary>
    public required Template CollectableIcon { get; init; }

    public required RectTransform FlightStart { get; init; }

    public required RectTransform FlightEnd { get; init; }

    public required RewardPopup RewardPopup { get; init; }

    public required Button DoneButton { get; init; }

    public float AnimationDuration { get; init; } = DefaultAnimationDuration;

    protected override void OnEnable()
    {
        RewardPopup.OnClick += HidePopup;
        DoneButton.OnClick.AddListener(Hide);
    }

    protected override void OnDisable()
    {
        RewardPopup.OnClick -= HidePopup;
        DoneButton.OnClick.RemoveListener(Hide);
    }

    public void Show(int collectablesCount, int maxCollectablesCount, int currentSliderValue)
    {
        SetVisible(true);
        this.collectablesCount = collectablesCount;
        ShowCount();
        Slider.MaxValue = maxCollectablesCount;
        Slider.Value += currentSliderValue;
        wasFullAtShow = Slider.Value >= Slider.MaxValue;

        // Limited by the room left in the bar: with 5 collected, a maximum of 10 and a current
        // value of 7, 3 fly and 2 stay on the counter. Zero or less launches nothing.
        var flights = Math.Min(collectablesCount, maxCollectablesCount - currentSliderValue);
        var scene = GameObject.Scene ?? throw new InvalidOperationException($"{Name} is in no scene");
        for (var i = 0; i < flights; i++)
        {
            this.collectablesCount--;
            ShowCount();
            var icon = CollectableIcon.Instantiate(scene, FlightStart.Transform.Parent).RequireComponent<RectTransform>();
            icon.Position = FlightStart.Position;
            // Delays start at one spacing, so at the default duration the third icon leaves after
            // 0.3 s and lands at about 0.6 s.
            Tween.To(() => icon.Position, p => icon.Position = p, FlightEnd.Position, AnimationDuration)
                .SetDelay(FlightSpacingSeconds * (i + 1))
                .SetLink(this)
                .OnComplete(() => Arrive(icon));
        }
    }

    /// <summary>0 when the bar was already full at <see cref="Show"/>, else the bar's value.</summary>
    public int GetNewSliderValue() => wasFullAtShow ? 0 : (int)Slider.Value;

    /// <summary>
    /// What is left over once Show has taken off every flight, landed or not.
    /// </summary>
    public int GetCollectablesCount() => collectablesCount;

    private void Arrive(RectTransform icon)
    {
        Slider.Value += 1f;
        icon.GameObject.Destroy();
        if (Slider.Value >= Slider.MaxValue)
        {
            RewardPopup.GameObject.SetActive(true);
        }
    }

    private void HidePopup() => RewardPopup.GameObject.SetActive(false);

    private void Hide() => SetVisible(false);

    /// <summary>
    /// Only the group changes; the object stays active, so hiding does not run OnDisable or drop
    /// the listeners.
    /// </summary>
    private void SetVisible(bool visible)
    {
        CanvasGroup.Alpha = visible ? 1f : 0f;
        CanvasGroup.Interactable = visible;
        CanvasGroup.BlocksRaycasts = visible;
    }

    private void ShowCount() => Counter.Value = collectablesCount.ToString(CultureInfo.InvariantCulture);
}
