using System.Numerics;
using Raylib_cs;
using Turnkey.Engine.Particles;
using Turnkey.Engine.Rendering;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// Draws the live particles of every burst as small squares facing the camera, after the world and before the
/// screens. Corners are carried to GL's normalised space here, so the batch runs with identity matrices and
/// still tests against the world's depth.
/// </summary>
public static class ParticleRenderer
{

    public static void Draw(int width, int height)
    {
        var bursts = ParticleRegistry.Bursts;
        var camera = Camera.Main;
        if (bursts.Count == 0 || camera is null || width <= 0 || height <= 0)
        {
            return;
        }

        var viewProjection = camera.ViewMatrix * GlSpace.ToGlProjection(camera.ProjectionMatrix);
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;

        ClipSpaceDrawing.Begin(width, height);

        Rlgl.Begin(DrawMode.Quads);
        for (var b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            var particles = burst.Particles;
            for (var i = 0; i < particles.Length; i++)
            {
                var half = burst.SizeOf(particles[i]) * 0.5f;
                var centre = particles[i].Position;
                if (Vector4.Transform(new Vector4(centre, 1f), viewProjection).W < camera.NearClip)
                {
                    continue;
                }

                var color = burst.ColorOf(i);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Corner(viewProjection, centre - (right * half) - (up * half));
                Corner(viewProjection, centre + (right * half) - (up * half));
                Corner(viewProjection, centre + (right * half) + (up * half));
                Corner(viewProjection, centre - (right * half) + (up * half));
            }
        }

        Rlgl.End();
        ClipSpaceDrawing.End();
    }

    private static void Corner(Matrix4x4 viewProjection, Vector3 world) => ClipSpaceDrawing.Vertex(viewProjection, world);
}
