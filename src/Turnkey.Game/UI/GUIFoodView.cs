using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Game.Configs;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI;

/// <summary>
/// One food of the canteen order panel: its picture with how many are on the tray of how many were asked for, and
/// a tick once the kind is complete. The count pops each time it changes.
/// </summary>
public sealed class GUIFoodView : Component
{
    private const float PopScale = 1.25f;
    private const float PopSeconds = 0.18f;

    private int shownCount = -1;
    private int shownTotal = -1;
    private Tween pop;

    public required FoodType FoodType { get; init; }

    public required UiText CountLabel { get; init; }

    /// <summary>The tick shown once the tray holds every helping of the kind.</summary>
    public required GameObject DoneMark { get; init; }

    /// <summary>What grows and settles back as the count changes; none leaves the view still.</summary>
    public Transform? PopTarget { get; init; }

    public void UpdateView(int count, int totalCount)
    {
        var isDone = count >= totalCount;
        DoneMark.SetActive(isDone);
        if (count == shownCount && totalCount == shownTotal)
        {
            return;
        }

        var isChange = shownTotal == totalCount && shownCount >= 0;
        shownCount = count;
        shownTotal = totalCount;
        CountLabel.Value = $"{count} / {totalCount}";
        if (isChange && PopTarget is { } target)
        {
            pop.Kill();
            target.LocalScale = new System.Numerics.Vector3(PopScale);
            pop = target.ScaleTo(System.Numerics.Vector3.One, PopSeconds).SetEase(Ease.OutBack).SetLink(this);
        }
    }
}
