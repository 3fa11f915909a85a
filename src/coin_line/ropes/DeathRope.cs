using System.Numerics;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.CoinLineArea;

/// <summary>
/// One piece of a cut net: hidden and held while the net is whole; shown, holding the coins and swinging when
/// the cut starts; then released to fall; recalled when the net is restored.
/// </summary>
public sealed class DeathRope : Component
{
    public RopeSwing? tailAnimator;
    public Rigidbody? rigidBody;
    public MeshRenderer? skinnedMesh;

    /// <summary>The solid piece that holds the coins between the start of the cut and the release.</summary>
    public BoxCollider? holdCollider;

    private Vector3 _restPosition;
    private Quaternion _restRotation = Quaternion.Identity;

    /// <summary>Hidden, held at its rest pose, not swinging.</summary>
    public void Init()
    {
        SetBlend(0f);
        ActivateMesh();
        DeActivateMesh();
        if (rigidBody is not null)
        {
            rigidBody.Velocity = Vector3.Zero;
            rigidBody.IsKinematic = true;
        }

        SetHold(false);
        Transform.Position = _restPosition;
        Transform.Rotation = _restRotation;
        tailAnimator?.SetBase(_restRotation);
    }

    /// <summary>Takes the place of a stretch of the net, ready to hold its coins.</summary>
    public void HoldAt(Vector3 centre, float angle, float length, float thickness)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        Transform.Position = centre;
        Transform.Rotation = turn;
        tailAnimator?.SetBase(turn);
        if (holdCollider is not null)
        {
            holdCollider.Size = new Vector3(length, thickness, holdCollider.Size.Z);
        }

        if (skinnedMesh is not null)
        {
            var scale = skinnedMesh.Transform.LocalScale;
            skinnedMesh.Transform.LocalScale = new Vector3(length, scale.Y, scale.Z);
        }
    }

    public void ActivateRopeEffect()
    {
        SetBlend(1f);
        ActivateMesh();
        SetHold(rigidBody is { IsKinematic: true });
    }

    public void DeActivateRopeEffect()
    {
        SetBlend(0f);
        ActivateMesh();
    }

    /// <summary>Lets the piece fall; the coins it held fall on their own.</summary>
    public void DownTheObject()
    {
        SetHold(false);
        if (rigidBody is not null)
        {
            rigidBody.IsKinematic = false;
        }
    }

    public void ActivateMesh()
    {
        if (skinnedMesh is not null)
        {
            skinnedMesh.Visible = true;
        }
    }

    public void DeActivateMesh()
    {
        if (skinnedMesh is not null)
        {
            skinnedMesh.Visible = false;
        }
    }

    public bool IsHolding => holdCollider is { Enabled: true };

    protected override void Awake()
    {
        _restPosition = Transform.Position;
        _restRotation = Transform.Rotation;
    }

    private void SetBlend(float blend)
    {
        if (tailAnimator is not null)
        {
            tailAnimator.Blend = blend;
        }
    }

    private void SetHold(bool hold)
    {
        if (holdCollider is not null)
        {
            holdCollider.Enabled = hold;
        }
    }
}
