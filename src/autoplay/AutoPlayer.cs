using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.MergeBoard;
using CoinLine.MergeBoard.ConditionalItems;
using CoinLine.Platform.Core;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Autoplay;

/// <summary>
/// Plays the game the way an attentive player would, through the same pointer a player has: it taps the
/// play field at a steady human rate, and every little while looks at the board and presses the merge
/// button, an upgrade or a money point as its purchase strategy picks; now and then it goes down to the shop and sells its stock to the customers. Rewarded faces
/// are pressed only when told to take adverts. Every choice and every gap comes from the world's random source.
/// </summary>
public sealed partial class AutoPlayer : Component
{
    private const int MinHoldFrames = 2;
    private const int MaxHoldFrames = 5;
    private const float RescanSeconds = 2f;
    private const float AdvertPauseSeconds = 20f;
    private const int FieldTries = 4;

    private const int HistoryLimit = 1000;

    private readonly List<IncrementalBuyer> _buyers = new(8);
    private readonly List<string> _history = new(HistoryLimit);
    // A ray from the camera crosses the board slantwise, through pipes, coins and locks: room for a full largest board.
    private readonly List<RaycastHit> _hits = new(512);
    private AutoplayOptions _options = new();
    private IAutoplayPointer? _pointer;
    private bool _held;
    private int _holdFrames;
    private float _heldFor;
    private float _gap;
    private float _sinceDecision;
    private float _sinceRescan = RescanSeconds;
    private float _sinceAdvert = AdvertPauseSeconds;

    /// <summary>Field taps made so far.</summary>
    public int Taps { get; private set; }

    /// <summary>Purchase presses made so far (merges, upgrades, money points, rewarded faces).</summary>
    public int Presses { get; private set; }

    /// <summary>What the purchase presses were aimed at, oldest first (the first thousand).</summary>
    public IReadOnlyList<string> History => _history;

    public void Configure(IAutoplayPointer pointer, AutoplayOptions options)
    {
        _pointer = pointer;
        _options = options;
    }

    protected override void Update()
    {
        if (_pointer is null)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        _playedSeconds += dt;
        SampleIncome(dt);
        if (StepShop(dt))
        {
            return;
        }

        _sinceDecision += dt;
        _sinceRescan += dt;
        _sinceAdvert += dt;
        if (_held)
        {
            _heldFor += dt;
            if (--_holdFrames <= 0)
            {
                _pointer.Release();
                _held = false;
                _gap = NextGap();
            }

            return;
        }

        _gap -= dt;
        if (_gap > 0f)
        {
            return;
        }

        if (_sinceRescan >= RescanSeconds)
        {
            _sinceRescan = 0f;
            _buyers.Clear();
            World.FindObjectsOfType(_buyers);
            RescanColumns();
            _spawners.Clear();
            World.FindObjectsOfType(_spawners);
            RescanDismissButtons();
        }

        if (TryAnswerPopUp())
        {
            return;
        }

        // A pop-up or panel in the way is closed first, as a player would, before anything else.
        if (TryDismiss())
        {
            _sinceRescan = RescanSeconds;
            return;
        }

        if (TrySpecialOffer())
        {
            return;
        }

        if (_sinceDecision >= DecisionPause() && TryPurchase())
        {
            _sinceDecision = 0f;
            return;
        }

        TapField();
    }

    protected override void OnDisable()
    {
        if (_held)
        {
            _pointer?.Release();
            _held = false;
        }
    }

    private float DecisionPause() => _options.DecisionSeconds;

    private float NextGap()
    {
        var mean = 1f / MathF.Max(0.5f, _options.TapsPerSecond);
        var jitter = mean * _options.TapJitter;

        // The period runs from press to press, so the time the finger was down counts against the gap.
        return MathF.Max(0f, World.Random.Range(mean - jitter, mean + jitter) - _heldFor);
    }

    private void PressAt(Vector2 point)
    {
        _pointer!.MoveTo(point);
        _pointer.Press();
        _held = true;
        _heldFor = 0f;
        _holdFrames = World.Random.Range(MinHoldFrames, MaxHoldFrames + 1);
    }

    private void TapField()
    {
        for (var i = 0; i < FieldTries; i++)
        {
            var point = new Vector2(
                World.Random.Range(FieldArea.Left, FieldArea.Right),
                World.Random.Range(FieldArea.Top, FieldArea.Bottom));
            if (IsClear(point))
            {
                PressAt(point);
                Taps++;
                return;
            }
        }

        _gap = NextGap();
    }

    // Nothing to press by accident there: no interface element, and no lock or advert coin that a tap would open.
    private bool IsClear(Vector2 point)
    {
        if (World.Ui.IsPointOverElement(point))
        {
            return false;
        }

        var camera = World.Cameras.Main;
        if (camera is null)
        {
            return true;
        }

        World.Physics.RaycastAll(camera.ScreenPointToRay(point), FieldRayLength, ~0, _hits, queryTriggers: true);
        for (var i = 0; i < _hits.Count; i++)
        {
            var obj = _hits[i].Collider.SceneObject;
            if (obj.GetComponentInParent<CylinderObject>() is not null || obj.GetComponentInParent<CoinAds>() is not null)
            {
                return false;
            }
        }

        return true;
    }

    private void Press(UiButton button, string what)
    {
        var rect = button.ScreenRect;
        var jitter = new Vector2(
            World.Random.Range(-0.25f, 0.25f) * rect.Width,
            World.Random.Range(-0.25f, 0.25f) * rect.Height);
        PressAt(rect.Center + jitter);
        Presses++;
        Remember(what);
    }

    private void Remember(string what)
    {
        if (_history.Count < HistoryLimit)
        {
            _history.Add(what);
        }
    }

    /// <summary>True when a player could press the button now: shown, usable, and not covered by anything.</summary>
    private bool IsReachable(UiButton? button) => button is { Interactable: true } && IsUncovered(button);

    private bool IsUncovered(UiButton? button)
    {
        if (button is null || button.IsDestroyed || !button.IsVisible)
        {
            return false;
        }

        var hit = World.Ui.ElementAt(button.ScreenRect.Center);
        return hit is not null && (ReferenceEquals(hit, button) || ReferenceEquals(hit.OwningSelectable, button));
    }

    // The middle of the screen, above the purchase buttons: the board, the knife and the net.
    private static readonly PixelArea FieldArea = new(80f, 300f, 460f, 660f);
    private const float FieldRayLength = 200f;

    private readonly record struct PixelArea(float Left, float Top, float Right, float Bottom);
}
