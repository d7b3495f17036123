using Turnkey.Engine.Localization;

namespace Turnkey.Game.Configs.Tutorial;

/// <summary>What the tutorial's hand says beside each control, for the touch controls and for keys and mouse.</summary>
public sealed class HandTutorialWordsConfig
{
    public LocalizedString MoveTouch { get; init; }

    public LocalizedString MoveKeys { get; init; }

    public LocalizedString LookTouch { get; init; }

    public LocalizedString LookMouse { get; init; }

    public LocalizedString TakeWeaponTouch { get; init; }

    public LocalizedString TakeWeaponKey { get; init; }

    public LocalizedString PutWeaponAwayTouch { get; init; }

    public LocalizedString PutWeaponAwayKey { get; init; }

    public LocalizedString TapFightTouch { get; init; }

    public LocalizedString TapFightKey { get; init; }
}
