using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Rendering;

/// <summary>
/// Draws one unit <see cref="Primitive"/> with a flat colour, sized, turned and placed by the object's world
/// matrix (and by a <see cref="BlendShapes"/> on the same object). Translucent meshes (alpha below 1) are drawn
/// after the opaque ones, by <see cref="SortOrder"/> and then far to near. Nothing casts shadows.
/// </summary>
public sealed class MeshRenderer : Component
{
    public Primitive Primitive { get; set; } = Primitive.Box;

    public Color Color { get; set; } = Color.White;

    /// <summary>A darker band drawn round the silhouette (coin rims, button edges); none when null.</summary>
    public Color? RimColor { get; set; }

    /// <summary>Rim thickness as a share of the shape's radius.</summary>
    public float RimWidth { get; set; } = 0.12f;

    /// <summary>Glow strength 0..1: 0 is lit normally, 1 ignores the light and adds a halo of <see cref="GlowColor"/>.</summary>
    public float Emission { get; set; }

    /// <summary>Colour of the glow; the body colour when null.</summary>
    public Color? GlowColor { get; set; }

    /// <summary>Opacity multiplied into <see cref="Color"/>'s alpha (tubes are translucent).</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Among translucent meshes, lower orders draw first; equal orders draw far to near.</summary>
    public int SortOrder { get; set; }

    /// <summary>Hides the mesh without disabling the component.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Colour as drawn: body colour with <see cref="Alpha"/> applied.</summary>
    public Color DrawColor => Color.WithAlpha(Math.Clamp(Color.A * Alpha, 0f, 1f));

    public bool IsTranslucent => Color.A * Alpha < 0.999f;

    /// <summary>The matrix the unit shape is drawn with: blend-shape deformation, then the object's world matrix.</summary>
    public Matrix4x4 ModelMatrix
    {
        get
        {
            var world = Transform.LocalToWorld;
            var shapes = SceneObject.GetComponent<BlendShapes>();
            return shapes is null || !shapes.Enabled ? world : shapes.ShapeMatrix * world;
        }
    }

    /// <summary>Half extents of the unit shape in local space, before the model matrix.</summary>
    public Vector3 LocalHalfExtents => Primitive switch
    {
        Primitive.Capsule => new Vector3(0.5f, 1f, 0.5f),
        Primitive.Quad => new Vector3(0.5f, 0.5f, 0f),
        Primitive.Plane => new Vector3(0.5f, 0f, 0.5f),
        _ => new Vector3(0.5f),
    };

    protected internal override void OnEnable() => World.Rendering.Add(this);

    protected internal override void OnDisable() => World.Rendering.Remove(this);
}
