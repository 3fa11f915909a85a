using CoinLine.Foundation;
using CoinLine.Persistence;
using CoinLine.Platform.Haptics;

namespace CoinLine.Shell;

/// <summary>
/// The one entry for haptic pulses and the interface click. It honours the player's sound and haptics
/// switches and lets at most one pulse through per 0.1 s of real time (so the paused editor still pulses);
/// pulses that come sooner are dropped.
/// </summary>
public sealed class FeedbackManager : Singleton<FeedbackManager>
{
    /// <summary>On devices without fine haptics a plain vibration stands in.</summary>
    public bool isRegularVibrateDefault = true;

    private double _lastHapticTime = double.NegativeInfinity;
    private float _hapticDelay = 0.1f;

    /// <summary>Shortest real time between two pulses.</summary>
    public float HapticDelay => _hapticDelay;

    /// <summary>Plays a pulse of that kind unless haptics are switched off or the last pulse was too recent.</summary>
    public void GenerateHaptic(HapticType kind)
    {
        if (!PersistManager.Instance.HapticsEnabled)
        {
            return;
        }

        var now = Time.RealTimeAsDouble;
        if (now - _lastHapticTime < _hapticDelay)
        {
            return;
        }

        _lastHapticTime = now;
        FeedbackServices.Haptics(World).Pulse(kind, isRegularVibrateDefault);
    }

    /// <summary>The interface click.</summary>
    public void PlaySound()
    {
        if (PersistManager.Instance.SoundsEnabled)
        {
            SoundManager.Instance.PlaySound(SoundLibrary.Click);
        }
    }

    public void OnLevelSuccess() => GenerateHaptic(HapticType.Success);

    public void OnLevelFail() => GenerateHaptic(HapticType.Failure);

    public void OnEnemyTakeDamage() => GenerateHaptic(HapticType.LightImpact);

    public void OnEnemyKill() => GenerateHaptic(HapticType.MediumImpact);

    public void OnPlayerTakeDamage() => GenerateHaptic(HapticType.MediumImpact);
}
