/*
 * Moves a customer and runs its clocks from Update: first the delay before a paid customer leaves,
 * then a VIP's patience, then the motion. StartWalk records a move's ends and StepMotion carries
 * it through the phases. Arriving runs TurnToWalk, Walk, TurnToIdle and Waiting; leaving runs
 * TurnToLeave and Leave, then returns the customer to CustomerManager. The customer object changes
 * position while body does the turning.
 */
using System.Numerics;
using CoinLine.Platform.Scene;

namespace CoinLine.Shop;

public sealed partial class Customer
{
    private Phase _phase;
    private float _phaseElapsed;
    private float _walkSeconds;
    private Vector3 _walkFrom;
    private Vector3 _walkTo;
    private Quaternion _turnFrom;
    private Quaternion _turnTo;
    /// <summary>
    /// Seconds until a customer who has paid walks out; infinity means no exit is scheduled.
    /// ExchangeCurrency sets it and GoAway puts it back to infinity, so the countdown fires once.
    /// </summary>
    private float _pendingGoAway = float.PositiveInfinity;
    private float _patience = 1f;
    private bool _patienceRunning;

    private enum Phase
    {
        Idle,
        TurnToWalk,
        Walk,
        TurnToIdle,
        Waiting,
        TurnToLeave,
        Leave,
    }

    /// <summary>A VIP's patience runs on from where it stopped; at none left it leaves without paying.</summary>
    public void CheckVipCustomerState()
    {
        if (customerType != CustomerType.Vip || _goAway || _didComplete)
        {
            return;
        }

        _patienceRunning = _patience > 0f;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (!float.IsPositiveInfinity(_pendingGoAway))
        {
            _pendingGoAway -= dt;
            if (_pendingGoAway <= 0f)
            {
                GoAway();
            }
        }

        StepPatience(dt);
        StepMotion(dt);
    }

    /// <summary>
    /// Starts from the present position and body rotation, so a new move can replace one still
    /// under way without a jump.
    /// </summary>
    private void StartWalk(Vector3 to, float seconds, Phase first)
    {
        _walkFrom = Transform.Position;
        _walkTo = to;
        _walkSeconds = MathF.Max(seconds, 1e-3f);
        _phaseElapsed = 0f;
        _phase = first;
        var bodyRotation = body?.LocalRotation ?? Quaternion.Identity;
        _turnFrom = bodyRotation;
        var direction = to - _walkFrom;
        _turnTo = direction.LengthSquared() > 1e-6f ? Facing(direction) : bodyRotation;
        // The way out has two turns: here toward initiationRotate's forward, then toward the exit
        // once Leave begins.
        if (first == Phase.TurnToLeave && _wayMap is not null)
        {
            _turnTo = Facing(_wayMap.initiationRotate.Forward);
        }
    }

    private void StepMotion(float dt)
    {
        if (_phase is Phase.Idle or Phase.Waiting)
        {
            return;
        }

        _phaseElapsed += dt;
        switch (_phase)
        {
            case Phase.TurnToWalk:
            case Phase.TurnToLeave:
                var turn = _phase == Phase.TurnToWalk ? TurnSeconds : LeaveTurnSeconds;
                Turn(_phaseElapsed / turn);
                if (_phaseElapsed >= turn)
                {
                    _phase = _phase == Phase.TurnToWalk ? Phase.Walk : Phase.Leave;
                    _phaseElapsed = 0f;
                    // _phase already holds the new phase here. The customer stood still while
                    // turning, so _walkFrom still fits; the heading is worked out again from the
                    // rotation just reached.
                    if (_phase == Phase.Leave)
                    {
                        _walkSeconds = ExitSeconds;
                        _turnFrom = body?.LocalRotation ?? Quaternion.Identity;
                        var d = _walkTo - Transform.Position;
                        _turnTo = d.LengthSquared() > 1e-6f ? Facing(d) : _turnFrom;
                    }

                    WalkAnimation();
                }

                break;
            case Phase.Walk:
            case Phase.Leave:
                var u = Math.Clamp(_phaseElapsed / _walkSeconds, 0f, 1f);
                Transform.Position = Vector3.Lerp(_walkFrom, _walkTo, u);
                if (_phase == Phase.Leave)
                {
                    // This turn overlaps the first 0.2 s of the walk; after that the clamp in Turn
                    // holds the exit heading.
                    Turn(_phaseElapsed / 0.2f);
                }

                if (u < 1f)
                {
                    break;
                }

                if (_phase == Phase.Leave)
                {
                    _phase = Phase.Idle;
                    CurrencyCounterManager.Instance.DisplayAllCounters();
                    CustomerManager.Instance.ReturnToPool(this);
                    break;
                }

                _phase = Phase.TurnToIdle;
                _phaseElapsed = 0f;
                _turnFrom = body?.LocalRotation ?? Quaternion.Identity;
                _turnTo = Quaternion.Identity;
                break;
            case Phase.TurnToIdle:
                Turn(_phaseElapsed / TurnSeconds);
                if (_phaseElapsed >= TurnSeconds)
                {
                    Arrive();
                }

                break;
        }
    }

    private void Arrive()
    {
        _phase = Phase.Waiting;
        IdleAnimation();
        DisplaySprites();
        if (customerType != CustomerType.Vip)
        {
            return;
        }

        CheckVipCustomerState();
        // CheckVipCustomerState may just have started the clock; place 0 stops it again, so a VIP
        // arriving at the front loses no patience.
        if (_index == 0)
        {
            _patienceRunning = false;
        }
    }

    private void StepPatience(float dt)
    {
        if (!_patienceRunning)
        {
            return;
        }

        // Patience is a share, not seconds: with a duration of 10 s, a 0.02 s frame takes 0.002.
        // Initiation keeps the duration at 1 or more, so this never divides by zero.
        _patience = MathF.Max(0f, _patience - dt / _vipCustomerWaitingDuration);
        if (vipCustomerCountdownImage is not null)
        {
            vipCustomerCountdownImage.Fill = _patience;
        }

        if (_patience > 0f)
        {
            return;
        }

        _patienceRunning = false;
        CurrencyCounterManager.Instance.GetCounter(_index)?.ResetFillImage();
        // Saves the queue's counter amounts and creates the newcomer at once. This VIP is off the
        // list by then, so the newcomer may be a VIP too.
        CustomerManager.Instance.RemoveCustomer(this);
        GoAway();
    }

    private void Turn(float t)
    {
        if (body is not null)
        {
            body.LocalRotation = Quaternion.Slerp(_turnFrom, _turnTo, Math.Clamp(t, 0f, 1f));
        }
    }

    // The figure faces +z (the camera) at rest; walking it faces where it goes.
    private static Quaternion Facing(Vector3 direction) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));
}
