using Turnkey.Engine.Rendering;

namespace Turnkey.Game.Prisoners.Skin;

/// <summary>
/// One piece of a prisoner's figure that his skin shows or hides and colours: a build's body, a head, a haircut.
/// The figure draws every shown piece in one skinned mesh, so a prisoner costs one draw whatever he looks like.
/// </summary>
public sealed class PrisonerSkinPart(string name)
{
    public string Name { get; } = name;

    public bool IsVisible { get; set; }

    /// <summary>The colour the piece is shown in; none keeps the colours it was modelled with.</summary>
    public Material? Material { get; set; }
}
