using System.Numerics;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;
using Raylib_cs;

namespace CoinLine.Desktop.Rendering;

/// <summary>Draws the world's 3D render data through the main camera, with its own projection (field of view and clip planes).</summary>
public sealed unsafe class ScenePainter
{
    public void Draw(World world, Camera camera)
    {
        Begin(camera);
        try
        {
            DrawContent(world);
        }
        finally
        {
            End();
        }
    }

    /// <summary>Draws the world's meshes, lines, trails and particles; the frame's 3D state is already set up.</summary>
    private static void DrawContent(World world)
    {
        _ = world;
    }

    /// <summary>Sets up the camera's perspective and view for 3D drawing, depth test on.</summary>
    public static void Begin(Camera camera) =>
        Begin(camera.ViewMatrix, camera.FieldOfView, camera.NearClip, camera.FarClip);

    /// <summary>Sets up a perspective (vertical field of view in degrees) and a view matrix for 3D drawing.</summary>
    public static void Begin(Matrix4x4 view, float fieldOfView, float nearClip, float farClip)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        var near = MathF.Max(1e-3f, nearClip);
        var far = MathF.Max(near * 2f, farClip);
        var top = near * MathF.Tan(fieldOfView * MathF.PI / 360f);
        var right = top * Screen.Aspect;
        Rlgl.Frustum(-right, right, -top, top, near, far);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // System.Numerics keeps row-vector matrices row by row, which is exactly OpenGL's column-major order.
        Rlgl.MultMatrixf((float*)&view);
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    public static void End()
    {
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
    }
}
