using System.Numerics;
using Turnkey.Engine.Rendering;

namespace Turnkey.Desktop.Rendering;

/// <summary>What the world pass of a frame knows that the skinned meshes drawn in it need too.</summary>
public readonly record struct SkinningFrame(
    Matrix4x4 ViewProjection,
    Matrix4x4 LightViewProjection,
    Vector3 CameraPosition,
    bool ShadowsOn,
    Bounds Level,
    uint ShadowTexture);
