using System.Numerics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Rendering;

/// <summary>A perspective view from its object's transform; the main camera is the one the host draws.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> EnabledCameras = [];

    static Camera() => EngineStatics.Register(EnabledCameras.Clear);

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 70f;

    public float NearClip { get; set; } = 0.05f;

    public float FarClip { get; set; } = 250f;

    /// <summary>The camera with the highest depth among the enabled ones draws the world.</summary>
    public int Depth { get; set; }

    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            foreach (var camera in EnabledCameras)
            {
                if (best is null || camera.Depth > best.Depth)
                {
                    best = camera;
                }
            }

            return best;
        }
    }

    protected internal override void OnEnable() => EnabledCameras.Add(this);

    protected internal override void OnDisable() => EnabledCameras.Remove(this);

    /// <summary>World to view: x right, y up, z forward (left-handed).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>View to clip space, depth from 0 (near) to 1 (far), left-handed.</summary>
    public Matrix4x4 ProjectionMatrix =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * Rotations.DegToRad, Screen.Aspect, NearClip, FarClip);

    /// <summary>
    /// A world point in screen pixels (origin bottom left); z is the distance in front of the camera,
    /// negative behind it.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        var ndcX = clip.X / w;
        var ndcY = clip.Y / w;
        return new Vector3((ndcX + 1f) * 0.5f * Screen.Width, (ndcY + 1f) * 0.5f * Screen.Height, view.Z);
    }

    /// <summary>The ray from the camera through a screen pixel (origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var ndcX = screen.X / Screen.Width * 2f - 1f;
        var ndcY = screen.Y / Screen.Height * 2f - 1f;
        var tan = MathF.Tan(FieldOfView * 0.5f * Rotations.DegToRad);
        var direction = new Vector3(ndcX * tan * Screen.Aspect, ndcY * tan, 1f);
        return new Ray(Transform.Position, Vector3.Normalize(Transform.TransformDirection(direction)));
    }

    /// <summary>The ray through the middle of the view, where the crosshair is.</summary>
    public Ray CentreRay => new(Transform.Position, Transform.Forward);
}
