using System.Numerics;

namespace CoinLine.CoinLineArea;

public sealed partial class CoinWrapper
{
    /// <summary>Followed by the net it landed in, which clears this when the coin is taken or reused.</summary>
    internal bool isOnNet;

    /// <summary>How long the coin has lain still on the net.</summary>
    internal float netStillTime;

    /// <summary>Where the coin last was: x, and its height above the net's line there.</summary>
    internal float netX;

    internal float netHeight;

    private bool _ridingNet;

    /// <summary>Lying still in the net, out of the physics world, keeping its height above the net as it sags.</summary>
    public bool IsRidingNet => _ridingNet;

    /// <summary>
    /// The net moves the coin from now on, and the coin leaves the physics world until it falls again: there it
    /// could touch nothing (cut coins pass through each other, and the net is kinematic too), yet it would be
    /// refitted every step the net moves it. Its body is kept asleep and kinematic, for when it comes back.
    /// </summary>
    internal void RideNet()
    {
        if (rigidBody is null)
        {
            return;
        }

        _ridingNet = true;
        rigidBody.IsKinematic = true;
        rigidBody.Sleep();
        rigidBody.Enabled = false;
        if (bodyCollider is not null)
        {
            bodyCollider.Enabled = false;
        }
    }

    /// <summary>The coin falls with its body again, from rest.</summary>
    internal void LeaveNet()
    {
        if (!_ridingNet)
        {
            return;
        }

        StopRiding();
        if (rigidBody is not null)
        {
            rigidBody.IsKinematic = false;
            rigidBody.Velocity = Vector3.Zero;
        }
    }

    /// <summary>The net lets go of the coin: it is back in the physics world, and whoever moves it now finds it awake.</summary>
    private void StopRiding()
    {
        if (!_ridingNet)
        {
            return;
        }

        _ridingNet = false;
        if (bodyCollider is not null)
        {
            bodyCollider.Enabled = true;
        }

        if (rigidBody is not null)
        {
            rigidBody.Enabled = true;
            rigidBody.WakeUp();
        }
    }
}
