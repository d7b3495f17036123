using System.Globalization;
using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Core.Pooling;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.Money;

/// <summary>
/// The pooled "-250" that drops away from the money panel while a price is paid. Taken from the pool it starts
/// opaque at its spend point; the panel moves and fades it.
/// </summary>
public sealed class GUISpendMoneyLabel : Component, IPoolableObject
{
    private const string Minus = "\u2212";

    public required UiText Text { get; init; }

    public required CanvasGroup Group { get; init; }

    public RectTransform RectTransform => GameObject.RequireComponent<RectTransform>();

    public void SetCount(int count) => Text.Value = Minus + count.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
        Group.Alpha = 1f;
        RectTransform.AnchoredPosition = Vector2.Zero;
        GameObject.SetActive(true);
    }

    public void Dispose() => GameObject.SetActive(false);
}
