using System.Numerics;
using Turnkey.Engine.Rendering;

namespace Turnkey.Engine.UI.Particles;

/// <summary>One live interface particle, in canvas units from the centre of its view.</summary>
public struct UiParticle
{
    /// <summary>Where free flight has carried it; an attractor bends the drawn place away from here.</summary>
    public Vector2 FreePosition;

    /// <summary>Where it is drawn this frame.</summary>
    public Vector2 Position;

    public Vector2 Velocity;

    /// <summary>Seconds since the particle was thrown.</summary>
    public float Age;

    /// <summary>Seconds it lives when no attractor draws it in.</summary>
    public float Lifetime;

    /// <summary>Width at birth, canvas units.</summary>
    public float BirthSize;

    /// <summary>Width now, canvas units.</summary>
    public float Size;

    /// <summary>Its colour now, faded by its age.</summary>
    public Color32 Color;

    /// <summary>The colour it was born with.</summary>
    public Color32 BirthColor;

    public UiParticleEffect Effect;
}
