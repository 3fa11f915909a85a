using CoinLine.CoinLineArea;
using CoinLine.Platform.Core;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.MergeBoard;

/// <summary>
/// The column of one board point. A free point's column is scenery that can glow; a closed special point's
/// column is a lock showing its price or an advert sign, tinted by affordability, that opens the point when
/// tapped and paid for or watched. Columns are kept and reused by the board from one grid to the next.
/// </summary>
public sealed class CylinderObject : Component
{
    public const string RewardedAreaPlacement = "rewarded_area";

    /// <summary>The glow effect; hidden before the first frame.</summary>
    public SceneObject? particleObject;

    /// <summary>The glow's sparks, seeded afresh each time the column is placed.</summary>
    public ParticleSystem? glowSparks;

    /// <summary>The lock's background, tinted by affordability.</summary>
    public MeshRenderer? backgroundSpriteRenderer;

    public Color grayColor = Color.FromHex("#9AA3AE");

    public Color greenColor = Color.FromHex("#2FBF71");

    /// <summary>True when the column stands at a world x beyond <see cref="CylinderSetter.FirstColumnMinX"/>; set when placed.</summary>
    public bool isFirstColumn;

    public PointType pointType;

    /// <summary>Entry 0: the money lock; entry 1: the advert lock. The entry shown is pointType − 1.</summary>
    public List<SceneObject> cylinderUI = [];

    /// <summary>The tap target, enabled only while the column is a lock.</summary>
    public Collider? collider;

    public PutPoint? putPoint;

    /// <summary>Price of a money point; 0 for the others.</summary>
    public int amount;

    public WorldLabel? priceText;

    // A column taken off the board may stand at another point later: an advert asked for in an earlier
    // placement must not open the point it stands at now.
    private int _placement;
    private int _advertPlacement = -1;
    private readonly Action<bool> _onAdvertWatched;

    // The running glows, counted here rather than in timed sequences, so that a boost's or the column offer's
    // glow allocates nothing. The component takes frame calls only while one runs.
    private const int MostGlows = 4;
    private const double DueTolerance = 1e-6;
    private readonly Glow[] _glows = new Glow[MostGlows];
    private int _glowCount;

    public CylinderObject()
    {
        _onAdvertWatched = OnAdvertWatched;
    }

    /// <summary>Takes the point's kind and price and shows the matching lock.</summary>
    public void Init(PutPoint putPoint, int amount)
    {
        this.putPoint = putPoint;
        isFirstColumn = Transform.Position.X > CylinderSetter.FirstColumnMinX;
        pointType = putPoint.PutPointType;
        HideLocks();
        if (pointType == PointType.Default)
        {
            return;
        }

        this.amount = amount;
        if (pointType == PointType.Rw && BoardLinks.AdvertsOff)
        {
            ShowUnavailable();
            return;
        }

        if (priceText is not null)
        {
            priceText.Text = PriceTexts.Of(World, amount);
        }

        if (collider is not null)
        {
            collider.Enabled = true;
        }

        var entry = (int)pointType - 1;
        if ((uint)entry < (uint)cylinderUI.Count)
        {
            cylinderUI[entry].SetActive(true);
        }
    }

    /// <summary>A tap on the column: an advert point opens after a watched advert, a money point when the balance covers its price.</summary>
    public void OpenArea()
    {
        switch (pointType)
        {
            case PointType.Rw:
                _advertPlacement = _placement;
                BoardLinks.ShowRewarded(RewardedAreaPlacement, Foundation.AdRewards.BoardPoint, _onAdvertWatched);
                break;
            case PointType.Money:
                var ledger = DiamondController.Instance;
                if (ledger.DiamondAmount >= amount)
                {
                    ledger.ChangeDiamondAmount(-amount, false);
                    Open();
                }

                break;
        }
    }

    /// <summary>Tints a money lock green when its price is affordable, grey when not.</summary>
    public void OnDiamondAmountChange()
    {
        if (pointType != PointType.Money || backgroundSpriteRenderer is null)
        {
            return;
        }

        backgroundSpriteRenderer.Color = DiamondController.Instance.DiamondAmount >= amount ? greenColor : grayColor;
    }

    /// <summary>The column offer's glow: only a first column glows.</summary>
    public void SetColumnParticle(float time)
    {
        if (isFirstColumn)
        {
            OnParticleObject(time);
        }
    }

    /// <summary>Shows the glow for <paramref name="time"/> seconds; a glow that finds it already shown waits one frame first.
    /// Each glow hides the effect when its own time is up, so overlapping glows end at the earliest end.</summary>
    public void OnParticleObject(float time)
    {
        if (particleObject is null || IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var glow = new Glow { Seconds = time, ShowAfterFrame = -1 };
        if (particleObject.ActiveSelf)
        {
            glow.ShowAfterFrame = Time.FrameCount;
        }
        else
        {
            particleObject.SetActive(true);
            glow.HideAt = Time.TimeAsDouble + time;
        }

        AddGlow(glow);
    }

    /// <summary>Takes the column off the board: hidden, dark, unlocked and forgetting its point, as a new one would be.</summary>
    internal void Release()
    {
        _placement++;
        HideLocks();
        particleObject?.SetActive(false);
        if (backgroundSpriteRenderer is not null)
        {
            backgroundSpriteRenderer.Color = grayColor;
        }

        pointType = PointType.Default;
        putPoint = null;
        amount = 0;
        isFirstColumn = false;
        SceneObject.SetActive(false);
    }

    protected override void Awake()
    {
        particleObject?.SetActive(false);
        Enabled = false;
    }

    // A column taken off the board drops its glows with it.
    protected override void OnDisable() => _glowCount = 0;

    protected override void Update()
    {
        var now = Time.TimeAsDouble;
        for (var i = _glowCount - 1; i >= 0; i--)
        {
            ref var glow = ref _glows[i];
            if (glow.ShowAfterFrame >= 0)
            {
                if (Time.FrameCount > glow.ShowAfterFrame)
                {
                    particleObject?.SetActive(true);
                    glow.ShowAfterFrame = -1;
                    glow.HideAt = now + glow.Seconds;
                }

                continue;
            }

            if (now + DueTolerance >= glow.HideAt)
            {
                particleObject?.SetActive(false);
                _glows[i] = _glows[--_glowCount];
            }
        }

        if (_glowCount == 0)
        {
            Enabled = false;
        }
    }

    // Room for more overlapping glows than the boosts can start at once; past it, the glow that would end last
    // gives way, since only the earliest end is seen.
    private void AddGlow(Glow glow)
    {
        if (_glowCount < _glows.Length)
        {
            _glows[_glowCount++] = glow;
        }
        else
        {
            var latest = 0;
            for (var i = 1; i < _glowCount; i++)
            {
                if (_glows[i].HideAt > _glows[latest].HideAt)
                {
                    latest = i;
                }
            }

            _glows[latest] = glow;
        }

        Enabled = true;
    }

    private void OnAdvertWatched(bool watched)
    {
        if (!watched || IsDestroyed || _advertPlacement != _placement || pointType != PointType.Rw)
        {
            return;
        }

        BoardLinks.RewardedSuccess();
        Open();
    }

    private void Open()
    {
        HideLocks();
        pointType = PointType.Default;
        if (putPoint is not null)
        {
            SlotGridGenerator.Instance.OpenArea(putPoint);
        }

        if (Shell.Celebration.HasInstance)
        {
            Shell.Celebration.Instance.PointOpened(Transform.Position);
        }
    }

    // Without adverts an advert point can't be opened: a plain grey padlock, no price, no advert sign, no tap.
    private void ShowUnavailable()
    {
        if (priceText is not null)
        {
            priceText.Text = "";
        }

        if (backgroundSpriteRenderer is not null)
        {
            backgroundSpriteRenderer.Color = grayColor;
        }

        if (cylinderUI.Count > 0)
        {
            cylinderUI[0].SetActive(true);
        }
    }

    private void HideLocks()
    {
        if (collider is not null)
        {
            collider.Enabled = false;
        }

        foreach (var lockItem in cylinderUI)
        {
            lockItem.SetActive(false);
        }
    }

    private struct Glow
    {
        public float Seconds;

        // The frame after which a glow that found the effect shown shows it; -1 once shown.
        public int ShowAfterFrame;
        public double HideAt;
    }
}
