using System.Numerics;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Tweening;

namespace CoinLine.MergeBoard.ConditionalItems;

/// <summary>
/// Plays the merge move on the holder rig when it receives the "Merge" trigger: the rig turns once about
/// its upright axis while the side holders swing in to the first one and shrink, and the first holder gives
/// a short pulse as they meet. Only plays while enabled; disabling returns the rig to its rest pose.
/// </summary>
public sealed class MergeAnimator : Component
{
    public const string MergeTrigger = "Merge";
    public const float SpinSeconds = 1.2f;
    public const float GatherStart = 0.3f;
    public const float GatherSeconds = 1.0f;
    public const float PulseStart = 1.2f;
    public const float PulseSeconds = 0.2f;
    public const float GatheredScale = 0.3f;
    public const float PulseAmount = 0.25f;

    /// <summary>Turns during the move; its rest rotation is taken before the first frame.</summary>
    public Transform? rig;

    /// <summary>The holders; entry 0 stays in place and receives the others.</summary>
    public List<Transform> parts = [];

    // Room for the holders up front: the rest pose is taken when the rig first plays, in the middle of a game.
    private const int RestRoom = 8;

    private readonly List<Vector3> _restPositions = new(RestRoom);
    private readonly List<Vector3> _restScales = new(RestRoom);
    private Quaternion _rigRest = Quaternion.Identity;
    private bool _captured;
    private bool _playing;
    private float _elapsed;

    /// <summary>True from the trigger until the move has ended or the animator was disabled.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Triggers received so far (the merge moves started).</summary>
    public int Plays { get; private set; }

    public void SetTrigger(string trigger)
    {
        if (trigger != MergeTrigger || !IsActiveAndEnabled)
        {
            return;
        }

        Capture();
        _playing = true;
        _elapsed = 0f;
        Plays++;
        Pose(0f);
    }

    protected override void Start() => Capture();

    protected override void Update()
    {
        if (!_playing)
        {
            return;
        }

        _elapsed += Time.DeltaTime;
        Pose(_elapsed);
        if (_elapsed >= PulseStart + PulseSeconds)
        {
            _playing = false;
        }
    }

    protected override void OnDisable()
    {
        _playing = false;
        if (_captured)
        {
            RestPose();
        }
    }

    private void Capture()
    {
        if (_captured)
        {
            return;
        }

        _captured = true;
        if (rig is not null)
        {
            _rigRest = rig.LocalRotation;
        }

        for (var i = 0; i < parts.Count; i++)
        {
            _restPositions.Add(parts[i].LocalPosition);
            _restScales.Add(parts[i].LocalScale);
        }
    }

    private void Pose(float t)
    {
        if (rig is not null)
        {
            var turn = Easing.Evaluate(Ease.InOutQuad, t / SpinSeconds) * MathF.PI * 2f;
            rig.LocalRotation = _rigRest * Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn);
        }

        var gather = Easing.Evaluate(Ease.InQuad, (t - GatherStart) / GatherSeconds);
        var count = Math.Min(parts.Count, _restPositions.Count);
        for (var i = 1; i < count; i++)
        {
            var rest = _restPositions[i];
            var centre = _restPositions[0];
            parts[i].LocalPosition = Vector3.Lerp(rest, centre, gather);
            parts[i].LocalScale = _restScales[i] * (1f - (1f - GatheredScale) * gather);
        }

        if (count > 0)
        {
            var pulse = (t - PulseStart) / PulseSeconds;
            var grow = pulse is > 0f and < 1f ? 1f + PulseAmount * MathF.Sin(MathF.PI * pulse) : 1f;
            parts[0].LocalScale = _restScales[0] * grow;
        }
    }

    private void RestPose()
    {
        if (rig is not null)
        {
            rig.LocalRotation = _rigRest;
        }

        var count = Math.Min(parts.Count, _restPositions.Count);
        for (var i = 0; i < count; i++)
        {
            parts[i].LocalPosition = _restPositions[i];
            parts[i].LocalScale = _restScales[i];
        }
    }
}
