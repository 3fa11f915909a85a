namespace CoinLine.Platform.Core;

/// <summary>
/// The clock of one world, owned and advanced by its host. Scaled time drives timers, sequences, tweens
/// and motion; unscaled ("real") time drives what must ignore the time scale.
/// </summary>
public sealed class GameTime
{
    /// <summary>Length of one physics step in scaled seconds (50 Hz).</summary>
    public const float FixedDeltaTime = 0.02f;

    private float _timeScale = 1f;
    private bool _inFixedStep;

    /// <summary>Scaled seconds since the world started.</summary>
    public double TimeAsDouble { get; private set; }

    /// <summary>Unscaled seconds since the world started.</summary>
    public double RealTimeAsDouble { get; private set; }

    public float Time => (float)TimeAsDouble;
    public float RealTime => (float)RealTimeAsDouble;

    /// <summary>Scaled length of this frame; inside a physics step, the fixed step length.</summary>
    public float DeltaTime => _inFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled length of this frame, also inside a physics step.</summary>
    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Frames started since the world began; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Frames per second the game asks for; the desktop host paces to it (0 = unpaced).</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Multiplier from real to scaled time; 0 stops scaled time. Negative values clamp to 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal void BeginFrame(float unscaledDelta)
    {
        if (unscaledDelta < 0f || float.IsNaN(unscaledDelta))
        {
            unscaledDelta = 0f;
        }

        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        FrameDeltaTime = unscaledDelta * _timeScale;
        RealTimeAsDouble += unscaledDelta;
        TimeAsDouble += FrameDeltaTime;
    }

    internal void EnterFixedStep() => _inFixedStep = true;

    internal void ExitFixedStep() => _inFixedStep = false;
}
