using CoinLine.Foundation;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.MergeBoard;

/// <summary>Widens the platform meshes and raises the marker point with every platform expansion.</summary>
public sealed class PlatformBlendShapeController : Component
{
    /// <summary>Blend weight added per expansion.</summary>
    public const float WeightPerExpansion = 13f;

    /// <summary>The marker point (the top of the knife's stroke), raised with every expansion.</summary>
    public Transform? peekPoint;

    /// <summary>The platform meshes; blend shape 0 of each widens it.</summary>
    public List<BlendShapes> skinnedMeshRendererList = [];

    /// <summary>World-y rise of <see cref="peekPoint"/> per expansion.</summary>
    public float perUpperAmount = 0.5f;

    private float _blendShapeAmount;
    private Action? _onExpandPlatform;

    public float BlendShapeAmount => _blendShapeAmount;

    public void OnExpandPlatform()
    {
        if (peekPoint is not null)
        {
            var position = peekPoint.Position;
            position.Y += perUpperAmount;
            peekPoint.Position = position;
        }

        _blendShapeAmount += WeightPerExpansion;
        foreach (var mesh in skinnedMeshRendererList)
        {
            mesh.SetBlendShapeWeight(0, _blendShapeAmount);
        }
    }

    protected override void Start()
    {
        _onExpandPlatform = OnExpandPlatform;
        IncrementalEventController.OnExpandPlatform += _onExpandPlatform;
    }

    protected override void OnDestroy() => IncrementalEventController.OnExpandPlatform -= _onExpandPlatform;
}
