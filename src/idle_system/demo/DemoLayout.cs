using System.Numerics;

namespace CoinLine.IdleSystem.Demo;

/// <summary>Where things stand in the yard (ground x–y, height z) and how the camera frames it.</summary>
internal static class DemoLayout
{
    public static readonly Vector3 CameraPosition = new(0f, -12.5f, 24f);
    public static readonly Vector3 CameraTarget = new(0f, 5.6f, 0f);
    public const float CameraFieldOfView = 40f;

    public static readonly Vector2 GroundMin = new(-5.6f, -2.6f);
    public static readonly Vector2 GroundMax = new(5.6f, 12.4f);

    public static readonly Vector3 PlayerStart = new(0f, 4f, 0f);

    public static readonly Vector3 Forest = new(-3.1f, 9.6f, 0f);
    public static readonly Vector3 ForestOutput = new(-3.1f, 6.6f, 0f);

    public static readonly Vector3 SawmillSlot = new(3.1f, 9.6f, 0f);
    /// <summary>The sawmill's bays, relative to its slot.</summary>
    public static readonly Vector3 MillInput = new(-1.45f, -3f, 0f);
    public static readonly Vector3 MillOutput = new(1.35f, -3f, 0f);

    public static readonly Vector3 GroveSlot = new(-3.1f, 1.2f, 0f);
    /// <summary>The grove's pile, relative to its slot.</summary>
    public static readonly Vector3 GroveOutput = new(2.9f, -0.2f, 0f);

    public static readonly Vector2 SlotSize = new(2.6f, 2.6f);
    public static readonly Vector2 BaySize = new(2.3f, 1.7f);
}
