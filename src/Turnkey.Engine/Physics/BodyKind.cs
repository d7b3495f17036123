namespace Turnkey.Engine.Physics;

/// <summary>How a body takes part in the simulation.</summary>
internal enum BodyKind
{
    /// <summary>A collider with no rigid body: it stays put unless game code moves its transform.</summary>
    Static,

    /// <summary>A kinematic rigid body or a character controller: it goes where its transform goes.</summary>
    Kinematic,

    /// <summary>A rigid body that the solver moves; its transform follows the body.</summary>
    Dynamic,
}
