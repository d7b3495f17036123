using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs;
using Turnkey.Game.Player.Trays;
using Turnkey.Game.UI.Portraits;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI;

/// <summary>
/// The canteen order panel of the HUD, up while the guard fills a tray: who is being served, and one view for each
/// kind of food he asked for with how many of it are on the tray. Kinds he did not ask for are not shown.
/// </summary>
public sealed class GUIFoodPanel : Component, IFoodPanel
{
    /// <summary>One view for each kind of food.</summary>
    public required IReadOnlyList<GUIFoodView> FoodViews { get; init; }

    /// <summary>The served prisoner's name.</summary>
    public required UiText PrisonerName { get; init; }

    /// <summary>The served prisoner's portrait.</summary>
    public required Image PrisonerImage { get; init; }

    public required PrisonerSpriteProvider Portraits { get; init; }

    /// <summary>Shown for an order that names no prisoner.</summary>
    public required Sprite NobodySprite { get; init; }

    /// <summary>Slides and fades the panel in and out; none shows and hides it at once.</summary>
    public GUIFadeAnimator? Animator { get; init; }

    /// <summary>Who the panel shows the order of, as last given.</summary>
    public string ShownPrisoner { get; private set; } = "";

    public bool IsShown { get; private set; }

    /// <summary>Shows the order: the prisoner, then each record's food in list order.</summary>
    public void SetTaskData(IReadOnlyList<FoodData> data, FoodTaskData prisoner)
    {
        ShownPrisoner = prisoner.PrisonerName;
        PrisonerName.Value = prisoner.PrisonerName;
        PrisonerImage.Sprite = prisoner.Prisoner is { } served ? Portraits.GetPrisonerIcon(served) : NobodySprite;
        foreach (var view in FoodViews)
        {
            view.GameObject.SetActive(false);
        }

        foreach (var record in data)
        {
            UpdateFoodCount(record);
        }
    }

    /// <summary>The view of the record's kind shows its count, and is shown exactly when some of it is wanted.</summary>
    public void UpdateFoodCount(FoodData data)
    {
        if (ViewOf(data.FoodType) is not { } view)
        {
            return;
        }

        view.UpdateView(data.CurrentCount, data.TotalCount);
        view.GameObject.SetActive(data.TotalCount > 0);
    }

    public void SetActive(bool isActive)
    {
        if (isActive == IsShown && GameObject.ActiveSelf == isActive)
        {
            return;
        }

        IsShown = isActive;
        if (isActive)
        {
            GameObject.SetActive(true);
            Animator?.SetVisible(true, animated: true, null);
            return;
        }

        if (Animator is { } animator)
        {
            animator.SetVisible(false, animated: true, () =>
            {
                if (!IsShown)
                {
                    GameObject.SetActive(false);
                }
            });
            return;
        }

        GameObject.SetActive(false);
    }

    /// <summary>The view of a kind, or none when the panel has no view for it.</summary>
    public GUIFoodView? ViewOf(FoodType type)
    {
        foreach (var view in FoodViews)
        {
            if (view.FoodType == type)
            {
                return view;
            }
        }

        return null;
    }
}
