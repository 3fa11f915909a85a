using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Foundation.Utilities;
using CoinLine.Platform.Core;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.CoinLineArea;

/// <summary>
/// The "+N" that rises from the net on every payment, in the paying coin's colour, with the money text the
/// balance uses. A fixed pool of labels and texts made when built: a payment takes the oldest label, so showing
/// one allocates nothing.
/// </summary>
public sealed class PaymentPops : Component
{
    public const float RiseSeconds = 0.9f;
    public const float RiseHeight = 0.35f;

    /// <summary>One look and one value per coin level, lowest first.</summary>
    public IReadOnlyList<CoinLook> looks = [];
    public IReadOnlyList<float> values = [];

    /// <summary>The pooled labels, built hidden.</summary>
    public WorldLabel[] labels = [];

    // Each level's value once, twice (a boosted column or a running income boost) and four times (both).
    private static readonly float[] Multiples = [1f, 2f, 4f];

    private float[] _amounts = [];
    private string[] _texts = [];
    // Any other amount (a remote value not in the table) is written once and kept.
    private readonly Dictionary<float, string> _otherTexts = new(16);
    private float[] _ages = [];
    private Vector3[] _starts = [];
    private Color[] _colors = [];
    private int _next;

    /// <summary>Shows "+<paramref name="amount"/>" in <paramref name="level"/>'s colour rising from <paramref name="position"/>.</summary>
    public void Show(Vector3 position, int level, float amount)
    {
        if (labels.Length == 0 || (uint)level >= (uint)looks.Count)
        {
            return;
        }

        var k = _next;
        _next = (_next + 1) % labels.Length;
        var label = labels[k];
        label.Text = TextOf(level, amount);
        _colors[k] = looks[level].Body;
        label.Color = _colors[k];
        _starts[k] = position;
        _ages[k] = 0f;
        label.Transform.Position = position;
        label.Visible = true;
    }

    /// <summary>The pop's text for <paramref name="amount"/>: "+" and the balance's own money text.</summary>
    public string TextOf(int level, float amount)
    {
        var first = level * Multiples.Length;
        for (var m = 0; m < Multiples.Length && first + m < _amounts.Length; m++)
        {
            if (_amounts[first + m] == amount)
            {
                return _texts[first + m];
            }
        }

        if (!_otherTexts.TryGetValue(amount, out var text))
        {
            text = Format(amount);
            _otherTexts[amount] = text;
        }

        return text;
    }

    private static string Format(float amount) => "+" + AbbreviationUtility.AbbreviateNumber(amount);

    // Made when the pops are built: formatting the table is the costly part, and a load in stages builds behind the splash.
    protected override void Awake()
    {
        var count = Math.Min(looks.Count, values.Count);
        _amounts = new float[count * Multiples.Length];
        _texts = new string[_amounts.Length];
        for (var level = 0; level < count; level++)
        {
            for (var m = 0; m < Multiples.Length; m++)
            {
                var amount = values[level] * Multiples[m];
                _amounts[level * Multiples.Length + m] = amount;
                _texts[level * Multiples.Length + m] = Format(amount);
            }
        }

        _ages = new float[labels.Length];
        _starts = new Vector3[labels.Length];
        _colors = new Color[labels.Length];
        Array.Fill(_ages, RiseSeconds);
        foreach (var label in labels)
        {
            label.Visible = false;
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        for (var k = 0; k < labels.Length; k++)
        {
            if (_ages[k] >= RiseSeconds)
            {
                continue;
            }

            _ages[k] += dt;
            var label = labels[k];
            if (_ages[k] >= RiseSeconds)
            {
                label.Visible = false;
                continue;
            }

            // Eases out: quick off the net, slowing as it fades.
            var t = _ages[k] / RiseSeconds;
            var eased = 1f - (1f - t) * (1f - t);
            label.Transform.Position = _starts[k] + new Vector3(0f, RiseHeight * eased, 0f);
            label.Color = _colors[k].WithAlpha(1f - t * t);
        }
    }
}
