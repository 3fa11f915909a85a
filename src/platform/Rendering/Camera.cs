using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Rendering;

/// <summary>
/// A perspective camera looking along its transform's forward axis (+z with no rotation, so a camera in front
/// of the board at +z must be turned: <see cref="LookAt"/>, or a <see cref="VirtualCamera"/>). The world's main
/// camera (the first enabled one) draws the scene; the <see cref="CameraDirector"/> moves it.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 40f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 500f;

    public Color Background { get; set; } = Color.FromHex("#BFE6FF");

    /// <summary>World-to-camera matrix (right-handed, camera looks along −z of its view space).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var position = Transform.Position;
            return Matrix4x4.CreateLookAt(position, position + Transform.Forward, Transform.Up);
        }
    }

    public Matrix4x4 ProjectionMatrix =>
        Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, Screen.Aspect, NearClip, FarClip);

    /// <summary>Aims the camera at a world point, world up as up.</summary>
    public void LookAt(Vector3 target) => Transform.LookAt(target);

    /// <summary>The ray from the camera through a virtual screen point (pixels, y down).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var ndcX = screenPoint.X / Screen.Width * 2f - 1f;
        var ndcY = 1f - screenPoint.Y / Screen.Height * 2f;
        Matrix4x4.Invert(ViewMatrix * ProjectionMatrix, out var inverse);
        var near = Vector4.Transform(new Vector4(ndcX, ndcY, 0f, 1f), inverse);
        var far = Vector4.Transform(new Vector4(ndcX, ndcY, 1f, 1f), inverse);
        var a = new Vector3(near.X, near.Y, near.Z) / near.W;
        var b = new Vector3(far.X, far.Y, far.Z) / far.W;
        return new Ray(a, Vector3.Normalize(b - a));
    }

    /// <summary>Projects a world point to virtual screen pixels; z of the result is the view depth (negative: behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, ViewMatrix, ProjectionMatrix);

    /// <summary>
    /// <see cref="WorldToScreenPoint(Vector3)"/> with the camera's matrices read once beforehand: projecting many
    /// points in one go (the world labels) then builds them once, with the same result.
    /// </summary>
    internal static Vector3 WorldToScreenPoint(Vector3 world, in Matrix4x4 viewMatrix, in Matrix4x4 projectionMatrix)
    {
        var view = Vector3.Transform(world, viewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), projectionMatrix);
        if (MathF.Abs(clip.W) < 1e-8f)
        {
            return new Vector3(float.NaN, float.NaN, -view.Z);
        }

        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        return new Vector3((ndc.X + 1f) * 0.5f * Screen.Width, (1f - ndc.Y) * 0.5f * Screen.Height, -view.Z);
    }

    protected internal override void OnEnable() => World.Cameras.Register(this);

    protected internal override void OnDisable() => World.Cameras.Unregister(this);
}
