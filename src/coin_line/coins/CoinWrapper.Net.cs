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

    /// <summary>Lying still in the net as a kinematic body that keeps its height above the net as it sags.</summary>
    public bool IsRidingNet => _ridingNet;

    /// <summary>The coin stops being moved by the solver; the net moves it.</summary>
    internal void RideNet()
    {
        if (rigidBody is null)
        {
            return;
        }

        _ridingNet = true;
        rigidBody.IsKinematic = true;
    }

    /// <summary>
    /// A riding coin the net did not move this frame sleeps, so the solver skips it; the next move of the net
    /// wakes it.
    /// </summary>
    internal void RestOnNet()
    {
        if (rigidBody is { IsSleeping: false })
        {
            rigidBody.Sleep();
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

    /// <summary>The net lets go of the coin: whoever moves it now finds it awake.</summary>
    private void StopRiding()
    {
        if (_ridingNet)
        {
            _ridingNet = false;
            rigidBody?.WakeUp();
        }
    }
}
