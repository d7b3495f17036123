using System.Numerics;
using Turnkey.Content.Screens.Purchase;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Particles;
using Turnkey.Game.UI.Flights;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Content.Screens.Progress;

/// <summary>
/// A place rewards fly from: a "+25" with its coin or token that pops up, and the spray of coins or tokens that
/// leaves it and streams into the counter. Every source of money or tokens in the game is one of these.
/// </summary>
public static class FlightScreen
{
    public const float LabelWidth = 160f;
    public const float LabelHeight = 44f;
    private const float LabelSize = 30f;
    private const float IconSize = 36f;
    private const float UnitSize = 30f;

    /// <summary>Units take longer to land one after another, so they stream in instead of landing all at once.</summary>
    private const int UnitVariants = 8;
    private const float FirstLanding = 0.45f;
    private const float LandingStep = 0.07f;

    public static readonly IReadOnlyList<UiParticleEffect> Coins = Units("Coin", PurchaseIcons.Coin);

    public static readonly IReadOnlyList<UiParticleEffect> Tokens = Units("Token", ProgressIcons.Token);

    /// <summary>
    /// A source under <paramref name="parent"/>, centred on <paramref name="position"/> from the parent's middle;
    /// without <paramref name="showAmount"/> only the spray is seen, for a row too small for the amount.
    /// </summary>
    public static GUIResourceItemController Build(RectTransform parent, string name, bool tokens, Vector2 position, bool showAmount = true)
    {
        var middle = new Vector2(0.5f);
        var root = parent.CreateChild(name).Place(middle, middle, middle, position, new Vector2(LabelWidth, LabelHeight));
        var label = root.CreateChild("Amount").Stretch();
        var group = label.GameObject.Add(new CanvasGroup { BlocksRaycasts = false });
        var left = new Vector2(0f, 0.5f);
        label.CreateChild("Icon").Place(left, left, left, Vector2.Zero, new Vector2(IconSize))
            .GameObject.Add(new Image { Sprite = tokens ? ProgressIcons.Token : PurchaseIcons.Coin, RaycastTarget = false });
        if (!showAmount)
        {
            label.GameObject.SetActive(false);
        }

        var value = ScreenKit.Title(label, "Value", "", LabelSize);
        value.RectTransform.Stretch();
        value.RectTransform.OffsetMin = new Vector2(IconSize + 6f, 0f);
        value.Color = tokens ? ScreenColors.Tokens : ScreenColors.Money;
        value.Wrap = false;
        value.Overflow = TextOverflow.Ellipsis;

        var spray = root.CreateChild("Spray").Place(middle, middle, middle, Vector2.Zero, new Vector2(UnitSize));
        var particles = spray.GameObject.Add(new UiParticleView());
        var animator = root.GameObject.Add(new GUIResourceItemViewAnimator
        {
            Particles = particles,
            Units = tokens ? Tokens : Coins,
            Label = label,
            LabelGroup = group,
        });
        var view = root.GameObject.Add(new GUIResourceItemView { ValueText = value, Animator = animator });
        return root.GameObject.Add(new GUIResourceItemController { ResourceItemView = view, OrderController = OrderOf(parent) });
    }

    /// <summary>The order controller of the canvas a source stands on, made the first time it is asked for.</summary>
    public static GUICanvasOrderController? OrderOf(RectTransform rect)
    {
        if (rect.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return null;
        }

        return canvas.GameObject.GetComponent<GUICanvasOrderController>() ?? canvas.GameObject.Add(new GUICanvasOrderController { Canvas = canvas });
    }

    private static UiParticleEffect[] Units(string name, Sprite sprite) =>
    [
        .. Enumerable.Range(0, UnitVariants).Select(i => new UiParticleEffect
        {
            Name = $"{name} {i + 1}",
            Count = 1,
            Sprite = sprite,
            StartSize = UnitSize,
            SizeJitter = 0.15f,
            MinSpeed = 260f,
            MaxSpeed = 520f,
            Spread = 360f,
            Gravity = 0f,
            Drag = 4f,
            AttractDelay = 0.15f + i * 0.02f,
            AttractSeconds = FirstLanding + i * LandingStep,
            MinLifetime = 1.2f,
            MaxLifetime = 1.6f,
            Colors = [Color32.White],
        }),
    ];
}
