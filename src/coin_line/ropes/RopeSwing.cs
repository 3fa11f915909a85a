using System.Numerics;
using CoinLine.Platform.Scene;

namespace CoinLine.CoinLineArea;

/// <summary>A procedural swing about z around the rest turn of its object; <see cref="Blend"/> fades it from off (0) to full (1).</summary>
public sealed class RopeSwing : Component
{
    public float amplitudeDegrees = 6f;
    public float frequency = 2.2f;
    public float phase;

    private Quaternion _base = Quaternion.Identity;
    private float _blend;
    private float _time;

    public float Blend
    {
        get => _blend;
        set
        {
            _blend = Math.Clamp(value, 0f, 1f);
            _time = 0f;
        }
    }

    /// <summary>The turn the swing oscillates around.</summary>
    public void SetBase(Quaternion rotation) => _base = rotation;

    protected override void Update()
    {
        if (_blend <= 0f)
        {
            return;
        }

        _time += Time.DeltaTime;
        var angle = _blend * amplitudeDegrees * (MathF.PI / 180f) * MathF.Sin((_time * frequency + phase) * MathF.Tau);
        Transform.Rotation = _base * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }
}
