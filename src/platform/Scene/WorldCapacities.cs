namespace CoinLine.Platform.Scene;

/// <summary>
/// What the engine sizes its lists for when a world is made. A game that sets its largest scene's numbers here
/// never grows them in play, so its frames allocate nothing; the defaults suit a small scene.
/// </summary>
public sealed record WorldCapacities
{
    /// <summary>Rigid bodies alive at once (colliders are reserved at twice this).</summary>
    public int Bodies { get; init; } = 64;

    /// <summary>Contacts the solver handles in one step.</summary>
    public int Contacts { get; init; } = 128;

    /// <summary>Trigger pairs overlapping at once.</summary>
    public int TriggerPairs { get; init; } = 64;
}
