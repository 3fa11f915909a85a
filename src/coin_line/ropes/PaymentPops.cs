using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Foundation.Utilities;
using CoinLine.Platform.Core;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.CoinLineArea;

/// <summary>
/// The "+N" that rises from the net on every payment, in the paying coin's colour. A fixed pool of labels
/// and texts made at start: a payment takes the oldest label, so showing one allocates nothing.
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

    private string[] _texts = [];
    private float[] _ages = [];
    private Vector3[] _starts = [];
    private Color[] _colors = [];
    private int _next;

    /// <summary>Shows "+value" of <paramref name="level"/> (twice it when <paramref name="doubled"/>) rising from <paramref name="position"/>.</summary>
    public void Show(Vector3 position, int level, bool doubled)
    {
        if (labels.Length == 0 || (uint)level >= (uint)looks.Count || level * 2 + 1 >= _texts.Length)
        {
            return;
        }

        var k = _next;
        _next = (_next + 1) % labels.Length;
        var label = labels[k];
        label.Text = _texts[level * 2 + (doubled ? 1 : 0)];
        _colors[k] = looks[level].Body;
        label.Color = _colors[k];
        _starts[k] = position;
        _ages[k] = 0f;
        label.Transform.Position = position;
        label.Visible = true;
    }

    protected override void Start()
    {
        var count = Math.Min(looks.Count, values.Count);
        _texts = new string[count * 2];
        for (var level = 0; level < count; level++)
        {
            _texts[level * 2] = "+" + AbbreviationUtility.AbbreviateNumber(values[level]);
            _texts[level * 2 + 1] = "+" + AbbreviationUtility.AbbreviateNumber(values[level] * 2f);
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
