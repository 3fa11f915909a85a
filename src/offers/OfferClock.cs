namespace CoinLine.Offers;

/// <summary>A one-shot countdown in game time that its owner steps and can hold; it reports its end once.</summary>
internal sealed class OfferClock
{
    private float _remaining;

    public bool IsRunning { get; private set; }

    public bool IsPaused { get; private set; }

    public void Start(float seconds)
    {
        _remaining = seconds;
        IsRunning = true;
    }

    public void Stop() => IsRunning = false;

    public void Pause(bool paused) => IsPaused = paused;

    /// <summary>Steps the clock; true on the step it runs out.</summary>
    public bool Step(float deltaTime)
    {
        if (!IsRunning || IsPaused)
        {
            return false;
        }

        _remaining -= deltaTime;
        if (_remaining > 0f)
        {
            return false;
        }

        IsRunning = false;
        return true;
    }
}
