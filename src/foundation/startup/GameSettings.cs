using System.Numerics;

namespace CoinLine.Foundation;

/// <summary>The game's tuning asset "GameSettings"; its values are authored in the built-in resource.</summary>
public sealed class GameSettings : BaseSettings<GameSettings>
{
    public Vector2 playerTransformClamp;
    public float followerSpeed;
    public float relativeFollowDelay;
    public float relativeSwipeSensibility;
    public float relativeSwipeDeadZone;
    public float playerFollowDelay;
    public float thirdPersonForwardSpeed = 5f;
    public float thirdPersonMaxDegreeDelta = 720f;

    /// <summary>Lower bound of a coin's x and z.</summary>
    public Vector3 clampPoses;

    /// <summary>Upper bound of a coin's x and z.</summary>
    public Vector3 clampPosesMax;

    /// <summary>Lowest world height of the knife.</summary>
    public float downPoint;

    public int offlineEarningMultiply;
    public int perHourWhenOffline;

    /// <summary>Seconds between play-transaction reports.</summary>
    public int playTransactionDuration;

    public int stackMultiplyFactor;
    public float coinButtonHoldRepeatTime;
    public float coinButtonHoldRepeatTimeDecreaseRatio;
    public float coinUpgradeTapAndReleaseTolerance;

    /// <summary>The digits that open the debug editor's pages.</summary>
    public string editorPassword = "";
}
