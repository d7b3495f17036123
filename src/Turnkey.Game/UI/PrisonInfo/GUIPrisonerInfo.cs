/*
 * Resolves a localized name to a plain string once per call and writes it into the text widget it
 * holds.
 */
using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.PrisonInfo;

/// <summary>A prisoner's name on a cell's card.</summary>
public sealed class GUIPrisonerInfo : Component
{
    public required UiText PrisonerName { get; init; }

    public void SetPrisonerName(LocalizedString prisonerName) => PrisonerName.Value = prisonerName.GetLocalizedString();
}
