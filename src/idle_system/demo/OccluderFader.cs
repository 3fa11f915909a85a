using CoinLine.Platform.Physics;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.IdleSystem.Demo;

/// <summary>
/// Makes a building see-through while it stands between the camera and the player, and solid again after.
/// It stays faintly visible so the player still knows where it is.
/// </summary>
internal sealed class OccluderFader : Component
{
    public const float FadedAlpha = 0.3f;

    private readonly List<MeshRenderer> _renderers = [];

    public bool IsFaded { get; private set; }

    /// <summary>The ray's enter and leave callbacks for the player's caster.</summary>
    public static void OnRayEnter(Collider hit) => hit.GetComponentInParent<OccluderFader>()?.SetFaded(true);

    public static void OnRayExit(Collider hit) => hit.GetComponentInParent<OccluderFader>()?.SetFaded(false);

    public void SetFaded(bool faded)
    {
        IsFaded = faded;
        foreach (var renderer in _renderers)
        {
            renderer.Alpha = faded ? FadedAlpha : 1f;
        }
    }

    protected override void Start() => SceneObject.GetComponentsInChildren(_renderers, includeInactive: true);
}
