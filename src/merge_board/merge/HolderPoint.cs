using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Tweening;

namespace CoinLine.MergeBoard.ConditionalItems;

/// <summary>
/// One holder of the merge machine: it shows the coin of a level in place of a coin that flew in, and the
/// first holder carries the merged coin on its final flight to the new pipe.
/// </summary>
public sealed class HolderPoint : Component
{
    public const float GrowFactor = 1.8f;
    public const float GrowSeconds = 0.4f;
    public const float FlightSeconds = 0.5f;
    public static readonly Vector3 RestAngles = new(90f, 0f, 0f);

    /// <summary>One coin mesh per coin level, indexed by level.</summary>
    public List<SceneObject> allMeshes = [];

    /// <summary>Carries the meshes; it is what moves, turns and scales.</summary>
    public SceneObject? parentMesh;

    private Vector3 _scale = Vector3.One;
    private SceneObject? _landingParent;
    private readonly Action _onLanded;

    /// <summary>The level whose mesh shows, or -1.</summary>
    public int ShownLevel { get; private set; } = -1;

    public HolderPoint()
    {
        _onLanded = OnLanded;
    }

    /// <summary>True from the start of the final flight until it lands.</summary>
    public bool IsFlying { get; private set; }

    public void ResetPosition()
    {
        CloseMesh();
        if (parentMesh is null)
        {
            return;
        }

        var t = parentMesh.Transform;
        t.KillTweens();
        IsFlying = false;
        t.LocalScale = _scale;
        t.LocalPosition = Vector3.Zero;
        t.LocalEulerAngles = RestAngles;
    }

    public void OpenRelatedMesh(int i)
    {
        CloseMesh();
        if ((uint)i < (uint)allMeshes.Count)
        {
            allMeshes[i].SetActive(true);
            ShownLevel = i;
        }

        if (parentMesh is not null)
        {
            parentMesh.Transform.LocalScale = _scale;
        }
    }

    public void CloseMesh()
    {
        if (parentMesh is not null)
        {
            parentMesh.Transform.LocalScale = _scale;
        }

        for (var i = 0; i < allMeshes.Count; i++)
        {
            allMeshes[i].SetActive(false);
        }

        ShownLevel = -1;
    }

    /// <summary>
    /// Grows to 1.8 times its size over 0.4 s while it flies to <paramref name="position"/> and turns to
    /// <paramref name="rotation"/> over 0.5 s; on landing <paramref name="parent"/> (the new pipe) shows and
    /// coins may be added again.
    /// </summary>
    public void MoveAnotherPoint(Vector3 position, Vector3 rotation, SceneObject? parent)
    {
        if (parentMesh is null)
        {
            return;
        }

        var t = parentMesh.Transform;
        _landingParent = parent;
        IsFlying = true;
        t.TweenScale(_scale * GrowFactor, GrowSeconds);
        t.TweenPosition(position, FlightSeconds).OnComplete(_onLanded);
        t.TweenRotation(rotation, FlightSeconds);
    }

    protected override void Start()
    {
        if (parentMesh is not null)
        {
            _scale = parentMesh.Transform.LocalScale;
        }

        ResetPosition();
    }

    private void OnLanded()
    {
        IsFlying = false;
        if (parentMesh is not null && Shell.MergeBurst.HasInstance)
        {
            Shell.MergeBurst.Instance.Play(parentMesh.Transform.Position, ShownLevel);
        }

        _landingParent?.SetActive(true);
        _landingParent = null;
        ConditionAddCoin.Instance.isExitMergeProcess = true;
        DiamondController.Instance.ChangeDiamondAmount(0f, false);
    }
}
