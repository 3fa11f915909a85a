namespace CoinLine.Platform.Animation;

/// <summary>What an <see cref="AnimationTrack"/> drives on its bone, always relative to the bone's rest pose.</summary>
public enum AnimationProperty
{
    /// <summary>Added to the rest local position.</summary>
    Position,

    /// <summary>Euler degrees (x, y, z) turned on top of the rest local rotation.</summary>
    Rotation,

    /// <summary>Added to 1 and multiplied into the rest local scale.</summary>
    Scale,
}
