using System.Numerics;
using CoinLine.MergeBoard;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.SceneContent;

/// <summary>
/// The platform behind the board: a plate, a ledge under the bottom row and the "room for a coin" glow. Each
/// carries a blend shape 0 that, at the weight of n expansions (13·n), has grown by n columns toward −x and
/// (plate and glow) n rows upward, so the platform always fits the grid.
/// </summary>
internal static class PlatformBuilder
{
    private const float WeightPerExpansionAt100 = 100f / PlatformBlendShapeController.WeightPerExpansion;

    public static (PlatformBlendShapeController, MaskSpriteController) Build(World world, Transform parent, Transform peakPoint)
    {
        var platformObject = world.CreateObject("Platform", parent);
        var width = BoardLayout.StartPlatformWidth;
        var height = BoardLayout.StartPlatformHeight;
        var centre = BoardLayout.GridCentre(BoardLayout.StartSide);

        var plate = Part(world, platformObject.Transform, "Plate", new Vector3(centre, BoardLayout.PlatformZ),
            new Vector3(width, height, BoardLayout.PlatformDepth), BoardLayout.PlatformColor, grows: true);
        plate.GetComponent<MeshRenderer>()!.RimColor = BoardLayout.PlatformRimColor;

        var ledgeY = BoardLayout.Origin.Y - BoardLayout.PlatformMargin - BoardLayout.LedgeHeight * 0.5f;
        var ledge = Part(world, platformObject.Transform, "Ledge", new Vector3(centre.X, ledgeY, BoardLayout.PlatformZ + BoardLayout.LedgeDepth * 0.5f - BoardLayout.PlatformDepth * 0.5f),
            new Vector3(width, BoardLayout.LedgeHeight, BoardLayout.LedgeDepth), BoardLayout.LedgeColor, grows: false);

        var mask = Part(world, platformObject.Transform, "Mask", new Vector3(centre, BoardLayout.PlatformZ - BoardLayout.PlatformDepth * 0.5f - 0.02f),
            new Vector3(width + 0.14f, height + 0.14f, 0.01f), BoardLayout.MaskColor, grows: true);
        var maskMesh = mask.GetComponent<MeshRenderer>()!;
        maskMesh.Primitive = Primitive.Quad;
        maskMesh.Emission = 0.6f;
        var maskController = mask.SceneObject.AddComponent<MaskSpriteController>();
        maskController.maskObject = mask.SceneObject;

        var controller = platformObject.AddComponent(new PlatformBlendShapeController
        {
            peekPoint = peakPoint,
            perUpperAmount = BoardLayout.PeakRisePerExpansion,
            skinnedMeshRendererList = [plate, ledge, mask],
        });
        return (controller, maskController);
    }

    private static BlendShapes Part(World world, Transform parent, string name, Vector3 position, Vector3 size, Platform.Core.Color color, bool grows)
    {
        var part = world.CreateObject(name, parent);
        part.Transform.Position = position;
        part.Transform.LocalScale = size;
        var mesh = part.AddComponent<MeshRenderer>();
        mesh.Primitive = Primitive.Box;
        mesh.Color = color;

        // In the unit shape's space: one column (and row) per expansion, centre shifted by half of it.
        var stepX = MathF.Abs(BoardLayout.XInterval) / size.X;
        var stepY = grows ? BoardLayout.YInterval / size.Y : 0f;
        var shapes = part.AddComponent<BlendShapes>();
        shapes.AddShape("Widen",
            new Vector3(stepX, stepY, 0f) * WeightPerExpansionAt100,
            new Vector3(MathF.Sign(BoardLayout.XInterval) * stepX * 0.5f, stepY * 0.5f, 0f) * WeightPerExpansionAt100);
        return shapes;
    }
}
