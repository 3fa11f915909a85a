using CoinLine.Foundation;
using CoinLine.Platform.Rendering;

namespace CoinLine.Shell;

/// <summary>Shakes the virtual camera on its object through its noise, fading linearly to nothing.</summary>
public sealed class CameraShake : Singleton<CameraShake>
{
    private VirtualCamera? _camera;
    private float _shakeTimer;
    private float _shakeTimerTotal;
    private float _startingIntensity;
    private float _startingFrequency;

    public bool IsShaking => _shakeTimer > 0f;

    /// <summary>Noise of <paramref name="intensity"/> world units at <paramref name="frequency"/> wobbles a second, fading over <paramref name="time"/> seconds.</summary>
    public void ShakeCamera(float frequency, float intensity, float time)
    {
        if (_camera is null)
        {
            return;
        }

        _camera.NoiseAmplitude = intensity;
        _camera.NoiseFrequency = frequency;
        _startingIntensity = intensity;
        _startingFrequency = frequency;
        _shakeTimer = time;
        _shakeTimerTotal = time;
    }

    protected override void Awake()
    {
        base.Awake();
        _camera = GetComponent<VirtualCamera>();
    }

    protected override void Update()
    {
        if (_shakeTimer <= 0f || _camera is null)
        {
            return;
        }

        _shakeTimer -= Time.DeltaTime;
        var progress = _shakeTimerTotal > 0f ? Math.Clamp(1f - _shakeTimer / _shakeTimerTotal, 0f, 1f) : 1f;
        _camera.NoiseAmplitude = _startingIntensity * (1f - progress);
        _camera.NoiseFrequency = _startingFrequency * (1f - progress);
    }
}
