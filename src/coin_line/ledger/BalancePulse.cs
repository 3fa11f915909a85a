using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.CoinLineArea;

/// <summary>
/// The balance pill swells, brightens and takes a gold rim for a moment whenever money is paid in. A payment that comes while a
/// pulse runs lifts it again rather than restarting it, so a stream of payments keeps the pill up without
/// flicker. Runs on real time: a pop-up that stops the game does not freeze the pill mid-swell.
/// </summary>
public sealed class BalancePulse : Component
{
    public const float Seconds = 0.6f;
    public const float Swell = 0.14f;

    /// <summary>How fast the shown swell follows its target, per second: a quick rise, no snap.</summary>
    private const float Follow = 28f;

    /// <summary>The pill that swells (its pivot is its centre).</summary>
    public UiImage? pill;

    /// <summary>The gold rim the pill takes at the top of a pulse.</summary>
    public Color glowColor = Color.FromHex("#FFCC2E");

    /// <summary>The pill's colour at the top of a pulse: a brighter blue (gold over the translucent blue turns grey).</summary>
    public Color brightColor = Color.FromHex("#2F80EDB3");

    private const float RimWidth = 4f;

    private Color _restColor;
    private double _lastBalance;
    private float _energy;
    private float _shown;
    private Action? _onChanged;

    /// <summary>True from a payment until the pill has settled.</summary>
    public bool IsPulsing => _energy > 0f || _shown > 0.001f;

    /// <summary>Payments seen since start.</summary>
    public int Pulses { get; private set; }

    protected override void Start()
    {
        _restColor = pill?.Color ?? Color.White;
        _lastBalance = DiamondController.Instance.DiamondAmount;
        _onChanged = OnBalanceChanged;
        DiamondController.OnDiamondAmountChanged += _onChanged;
    }

    protected override void OnDestroy() => DiamondController.OnDiamondAmountChanged -= _onChanged;

    private void OnBalanceChanged()
    {
        var balance = DiamondController.Instance.DiamondAmount;
        if (balance > _lastBalance)
        {
            _energy = 1f;
            Pulses++;
        }

        _lastBalance = balance;
    }

    protected override void Update()
    {
        if (pill is null || !IsPulsing)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        _energy = MathF.Max(0f, _energy - dt / Seconds);
        // The energy drains evenly; the shown value chases it, so a lift is never a jump and the fall eases out.
        var target = _energy;
        _shown += (target - _shown) * MathF.Min(1f, dt * Follow);
        if (_energy <= 0f && _shown < 0.001f)
        {
            _shown = 0f;
        }

        var scale = 1f + Swell * _shown;
        pill.Transform.LocalScale = new Vector3(scale, scale, 1f);
        pill.Color = Color.Lerp(_restColor, brightColor, _shown);
        pill.OutlineWidth = RimWidth * _shown;
        pill.OutlineColor = glowColor.WithAlpha(_shown);
    }
}
