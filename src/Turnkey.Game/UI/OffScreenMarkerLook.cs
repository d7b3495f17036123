using Turnkey.Engine.Rendering;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs.Icons;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Dialogue;

namespace Turnkey.Game.UI;

/// <summary>
/// The pictures and colours of the HUD's markers, by the kind of target: an object shows what to do with it, a build
/// pin a hammer, a prisoner what he wants (an exclamation mark for a task) or crossed swords in a fight, and a
/// prisoner on the toilet a blur.
/// </summary>
public sealed class OffScreenMarkerLook
{
    /// <summary>The icon of a marker with nothing more said about it.</summary>
    public required Sprite Plain { get; init; }

    /// <summary>The icon of each <see cref="ObjectOffscreenIconType"/>; a kind without one shows <see cref="Plain"/>.</summary>
    public required ObjectOffScreenIconsConfig Objects { get; init; }

    public required Sprite Build { get; init; }

    public required Sprite Task { get; init; }

    public required Sprite Combat { get; init; }

    public required Sprite Censored { get; init; }

    /// <summary>The icon of each object a prisoner may wait for; one without an icon shows <see cref="Plain"/>.</summary>
    public required ActivitySpritesConfig Expected { get; init; }

    public required Color32 ObjectColor { get; init; }

    public required Color32 BuildColor { get; init; }

    public required Color32 TaskColor { get; init; }

    public required Color32 CombatColor { get; init; }

    /// <summary>The blur is drawn without a disc behind it.</summary>
    public Color32 CensoredColor { get; init; } = Color32.Clear;

    public Sprite IconFor(OffScreenTarget target)
    {
        switch (target)
        {
            case PrisonerOffScreenTarget prisoner:
                if (prisoner.IsInCombat)
                {
                    return Combat;
                }

                if (prisoner.PrisonerInteractionData is { InterType: PrisonerInteractionData.InteractionType.ExpectedObject } want)
                {
                    return Expected.GetSprite(want.ExpectedObject) ?? Plain;
                }

                return Task;
            case ObjectOffScreenTarget item:
                return Enum.IsDefined(item.Type) ? Objects.GetSpriteForType(item.Type) ?? Plain : Plain;
            case BuildingObjectOffScreenTarget:
                return Build;
            case CensoredOffScreenTarget:
                return Censored;
            default:
                return Plain;
        }
    }

    public Color32 ColorFor(OffScreenTarget target) => target switch
    {
        PrisonerOffScreenTarget { IsInCombat: true } => CombatColor,
        PrisonerOffScreenTarget => TaskColor,
        BuildingObjectOffScreenTarget => BuildColor,
        CensoredOffScreenTarget => CensoredColor,
        _ => ObjectColor,
    };
}
