/*
 * Drives the OutlineMarker on its own object, which holds the on/off state, while the chosen
 * colour is kept here. SetHighlighted stores the colour, passes it to the marker, then switches
 * the marker; Awake takes the same path with the starting state.
 */
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Player.Pickables;

/// <summary>Lights an object up with a thin bright outline while the guard aims at it.</summary>
public sealed class ObjectHighligher : Component
{
    /// <summary>A warm bright yellow that reads against every wall and floor of the prison.</summary>
    public static readonly Color32 DefaultNormalColor = Color32.Hex("#FFD23A");

    public static readonly Color32 DefaultDangerColor = Color32.Hex("#FF4A3A");

    private OutlineMarker? outlinable;
    private HighlighterColor _currentColor = HighlighterColor.Normal;

    public Color32 OutlineNormalColor { get; init; } = DefaultNormalColor;

    public Color32 OutlineDangerColor { get; init; } = DefaultDangerColor;

    public bool HighlightOnStart { get; init; }

    public bool IsHighlighted => Outlinable.Enabled;

    public HighlighterColor CurrentColor => _currentColor;

    /// <summary>
    /// A marker made here starts disabled, so merely reading IsHighlighted cannot light the object.
    /// </summary>
    private OutlineMarker Outlinable => outlinable ??= GameObject.GetComponent<OutlineMarker>() ?? GameObject.Add(new OutlineMarker { Enabled = false });

    /// <summary>
    /// The colour is stored even when switching off: (false, Normal) after (true, Danger) leaves
    /// CurrentColor at Normal.
    /// </summary>
    public void SetHighlighted(bool isHighlighted, HighlighterColor highlighterColor)
    {
        if (highlighterColor != _currentColor)
        {
            _currentColor = highlighterColor;
        }

        UpdateEffect();
        Outlinable.Enabled = isHighlighted;
    }

    protected override void Awake()
    {
        UpdateEffect();
        // Replaces any highlight set before Awake.
        SetHighlighted(HighlightOnStart, HighlighterColor.Normal);
    }

    private void UpdateEffect() => Outlinable.Color = _currentColor switch
    {
        HighlighterColor.Normal => OutlineNormalColor,
        HighlighterColor.Danger => OutlineDangerColor,
        _ => default,
    };
}
