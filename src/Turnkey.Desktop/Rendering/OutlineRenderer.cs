using System.Numerics;
using Raylib_cs;
using Turnkey.Engine.Rendering;
using Transform = Turnkey.Engine.Scenes.Transform;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// Draws the thin solid outline of each marked object: its meshes again, pushed out from their centre by a width
/// that grows with distance, in one colour, both sides. It draws after the static world and before the moving objects,
/// without writing depth, so the object itself then covers all but a rim around it; a seam or trim standing off
/// the object's surface is covered too. Pushing out from the centre rather than along the normals keeps the rim
/// closed on flat-shaded meshes.
/// </summary>
public sealed class OutlineRenderer : IDisposable
{
    private const string Vertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;

        uniform mat4 u_model;
        uniform mat4 u_viewProjection;
        uniform vec3 u_centre;
        uniform vec3 u_cameraPosition;
        uniform float u_width;

        void main()
        {
            vec3 world = (u_model * vec4(vertexPosition, 1.0)).xyz;
            vec3 outward = world - u_centre;
            float reach = length(outward);
            if (reach > 0.0001)
            {
                world += outward / reach * u_width * distance(u_cameraPosition, u_centre);
            }

            gl_Position = u_viewProjection * vec4(world, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        uniform vec3 u_color;
        out vec4 finalColor;

        void main()
        {
            finalColor = vec4(u_color, 1.0);
        }
        """;

    private readonly ShaderProgram shader;
    private readonly List<MeshRenderer> renderers = [];
    private readonly int model;
    private readonly int viewProjection;
    private readonly int centre;
    private readonly int cameraPosition;
    private readonly int width;
    private readonly int color;

    /// <param name="fragment">What colours the rims in place of their own colour (a developer's view), or null.</param>
    public OutlineRenderer(string? fragment = null)
    {
        shader = ShaderProgram.Compile("outline", Vertex, fragment ?? Fragment);
        model = shader.Location("u_model");
        viewProjection = shader.Location("u_viewProjection");
        centre = shader.Location("u_centre");
        cameraPosition = shader.Location("u_cameraPosition");
        width = shader.Location("u_width");
        color = shader.Location("u_color");
    }

    /// <summary>Draws every marked object's outline; returns the draw calls and triangles spent.</summary>
    public (int DrawCalls, int Triangles) Draw(Matrix4x4 viewProjectionMatrix, Vector3 camera)
    {
        var markers = OutlineRegistry.OutlineMarkers;
        if (markers.Count == 0)
        {
            return (0, 0);
        }

        var draws = 0;
        var triangles = 0;
        shader.Use();
        ShaderProgram.SetMatrix(viewProjection, viewProjectionMatrix);
        ShaderProgram.SetVector3(cameraPosition, camera);

        // Both sides of the pushed-out shell fill the rim: the object drawn next covers the rest.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (var i = 0; i < markers.Count; i++)
        {
            var marker = markers[i];
            if (!marker.IsActiveAndEnabled)
            {
                continue;
            }

            renderers.Clear();
            Collect(marker.Transform);
            if (renderers.Count == 0)
            {
                continue;
            }

            var bounds = renderers[0].Mesh.Bounds.Transformed(renderers[0].Transform.LocalToWorld);
            for (var r = 1; r < renderers.Count; r++)
            {
                bounds = bounds.Encapsulate(renderers[r].Mesh.Bounds.Transformed(renderers[r].Transform.LocalToWorld));
            }

            ShaderProgram.SetVector3(centre, bounds.Center);
            ShaderProgram.SetFloat(width, marker.Width);
            ShaderProgram.SetColor(color, marker.Color);
            for (var r = 0; r < renderers.Count; r++)
            {
                ShaderProgram.SetMatrix(model, renderers[r].Transform.LocalToWorld);
                var mesh = GpuMesh.For(renderers[r].Mesh);
                mesh.Draw();
                draws++;
                triangles += mesh.TriangleCount;
            }
        }

        renderers.Clear();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return (draws, triangles);
    }

    public void Dispose() => shader.Dispose();

    private void Collect(Transform at)
    {
        var renderer = at.GameObject.GetComponent<MeshRenderer>();
        if (renderer is { IsActiveAndEnabled: true })
        {
            renderers.Add(renderer);
        }

        for (var i = 0; i < at.ChildCount; i++)
        {
            Collect(at.GetChild(i));
        }
    }
}
