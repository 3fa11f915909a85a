using System.Numerics;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Tweening;

namespace CoinLine.CoinLineArea;

/// <summary>The collector's tube: a pulse runs down its segments, one after another, for every coin that goes down it.</summary>
public sealed class PipeRigControl : Component
{
    private const float GuardSeconds = 0.3f;
    private const float SegmentSeconds = 0.1f;

    public List<Transform> rigList = [];
    public float scaleFactor = 1.25f;

    /// <summary>Pulses made with the tube: as many as can run at once, so that a net's haul going down builds none.</summary>
    public int reservedPulses;

    private bool _isEffectProcess;
    private Action? _endGuard;

    // Pulses are reused: every collected coin starts one, so building them per coin would allocate each time.
    private readonly Stack<Pulse> _idlePulses = [];

    public bool IsEffectProcess => _isEffectProcess;

    /// <summary>Starts one pulse down the tube; a pulse started while the guard is up waits one frame.</summary>
    public void CreateRigEffect()
    {
        if (IsDestroyed || !IsActiveAndEnabled)
        {
            return;
        }

        var pulse = _idlePulses.Count > 0 ? _idlePulses.Pop() : new Pulse(this);
        pulse.Next = 0;
        if (_isEffectProcess)
        {
            Invoke(nameof(Pulse), pulse.BeginCall, 0f);
        }
        else
        {
            pulse.Begin();
        }
    }

    protected override void Awake()
    {
        _endGuard = EndGuard;
        for (var i = _idlePulses.Count; i < reservedPulses; i++)
        {
            _idlePulses.Push(new Pulse(this));
        }
    }

    private void EndGuard() => _isEffectProcess = false;

    /// <summary>One pulse's walk down the segments, one segment per step.</summary>
    private sealed class Pulse
    {
        private readonly PipeRigControl _owner;

        public Pulse(PipeRigControl owner)
        {
            _owner = owner;
            BeginCall = Begin;
            StepCall = Step;
        }

        public int Next { get; set; }

        public Action BeginCall { get; }

        public Action StepCall { get; }

        public void Begin()
        {
            if (!_owner.IsActiveAndEnabled)
            {
                _owner._idlePulses.Push(this);
                return;
            }

            _owner._isEffectProcess = true;
            _owner.Invoke(nameof(EndGuard), _owner._endGuard!, GuardSeconds);
            Step();
        }

        private void Step()
        {
            // Like a timed sequence, a pulse stops with its tube.
            if (!_owner.IsActiveAndEnabled)
            {
                _owner._idlePulses.Push(this);
                return;
            }

            var rigs = _owner.rigList;
            for (var i = Next; i < rigs.Count; i++)
            {
                var segment = rigs[i];
                if (segment.LocalScale != Vector3.One)
                {
                    continue;
                }

                segment.KillTweens();
                segment.TweenScale(_owner.scaleFactor, SegmentSeconds).SetLoops(2, LoopType.Yoyo).SetEase(Ease.Linear);
                Next = i + 1;
                _owner.Invoke(nameof(Pulse), StepCall, SegmentSeconds);
                return;
            }

            _owner._idlePulses.Push(this);
        }
    }
}
