using Turnkey.Engine.UI;
using Turnkey.Game.Prisoners;

namespace Turnkey.Game.UI.Portraits;

/// <summary>Makes the small picture of a prisoner's face that the HUD shows beside his name.</summary>
public interface IPrisonerPortraitPainter
{
    /// <summary>
    /// The look the portrait would be painted from as the prisoner stands now; a portrait painted from another look
    /// no longer shows him.
    /// </summary>
    object? LookOf(Prisoner prisoner);

    /// <summary>A portrait of the prisoner as he looks now; one that only the eye needs may be painted when first drawn.</summary>
    Sprite Paint(Prisoner prisoner);
}
