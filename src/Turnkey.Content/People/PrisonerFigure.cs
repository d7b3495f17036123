using System.Numerics;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Prisoners.Skin;

namespace Turnkey.Content.People;

/// <summary>
/// Draws a prisoner as one skinned mesh made of the skin pieces he shows, each in its material's colour. The mesh
/// comes from a shared cache by look, so prisoners who look alike share it; what tells the rest apart (his height,
/// the number on his shirt) follows from his face and hair, so it stays when he changes his clothes.
/// </summary>
public sealed class PrisonerFigure : Component, IPrisonerFigure
{
    private SkinnedMeshRenderer? renderer;

    public required Animator Animator { get; init; }

    /// <summary>The pieces in the skin changer's order; each is modelled under its name in <see cref="PrisonerFigurePieces"/>.</summary>
    public required IReadOnlyList<PrisonerSkinPart> Pieces { get; init; }

    /// <summary>The mesh drawn now, or none before the first look is applied.</summary>
    public Mesh? Mesh => renderer?.Mesh;

    public SkinnedMeshRenderer? Renderer => renderer;

    /// <summary>How tall he stands against the modelled figure: 1 is as modelled.</summary>
    public float Height { get; private set; } = 1f;

    public void PartsChanged()
    {
        var look = PrisonerFigureLook.Of(Pieces);
        var mesh = PrisonerFigureCache.MeshFor(look, Pieces);
        Height = look.Height;

        // A taller man takes longer strides, so his clips play that much slower and his feet still keep to the ground.
        Animator.Bone(PrisonerBodySkeleton.Root).LocalScale = new Vector3(Height);
        Animator.Speed = 1f / Height;
        if (renderer?.Mesh == mesh)
        {
            return;
        }

        if (renderer is not null)
        {
            renderer.Enabled = false;
            renderer.Destroy();
        }

        renderer = GameObject.Add(new SkinnedMeshRenderer { Mesh = mesh, Animator = Animator });
    }
}
