using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.MergeBoard;
using CoinLine.Platform.Core;
using CoinLine.Platform.Rendering;

namespace CoinLine.Shell;

/// <summary>
/// A short celebration when a board point opens or a coin of a level never made before appears: confetti and a
/// ring of rays where it happened, a banner over the level bar and a bright chime. Nothing of it takes the
/// pointer, so play goes on under it. The board's rebuild at start raises old levels and is not celebrated.
/// </summary>
public sealed class Celebration : Singleton<Celebration>
{
    public const string NewCoinTitle = "NEW COIN!";
    public const string NewPointTitle = "NEW SPOT!";

    /// <summary>Longest wait for a merged coin to land before its level is celebrated anyway.</summary>
    public const float LandingWaitSeconds = 2.5f;

    /// <summary>Confetti in the new coin's colours (gold and white for a point).</summary>
    public ParticleSystem? confetti;

    /// <summary>Confetti in the game's festive colours.</summary>
    public ParticleSystem? streamers;

    /// <summary>A fast, flat ring of light.</summary>
    public ParticleSystem? rays;

    public CelebrationBanner? banner;

    /// <summary>One look per coin level, lowest first.</summary>
    public IReadOnlyList<CoinLook> looks = [];

    public Color pointColor = Color.FromHex("#FFCC2E");

    private Action<int>? _onMaxIndexRaised;
    private Action? _onShopShown;
    private int _waitingLevel = -1;
    private float _waitedSeconds;

    /// <summary>New coin levels celebrated since start.</summary>
    public int Coins { get; private set; }

    /// <summary>Opened board points celebrated since start.</summary>
    public int Points { get; private set; }

    /// <summary>A board point at <paramref name="at"/> has just been opened.</summary>
    public void PointOpened(Vector3 at) => Play(at, NewPointTitle, null);

    protected override void Start()
    {
        _onMaxIndexRaised = OnMaxIndexRaised;
        SlotGridGenerator.OnMaxIndexRaised += _onMaxIndexRaised;
        _onShopShown = OnShopShown;
        Shop.SceneChanger.OnGetBottomScene += _onShopShown;
    }

    protected override void OnDestroy()
    {
        SlotGridGenerator.OnMaxIndexRaised -= _onMaxIndexRaised;
        Shop.SceneChanger.OnGetBottomScene -= _onShopShown;
        base.OnDestroy();
    }

    // The banner belongs to the coin line: it goes when the shop is shown.
    private void OnShopShown() => banner?.Hide();

    private void OnMaxIndexRaised(int level)
    {
        if (!SlotGridGenerator.HasInstance || (uint)level >= (uint)looks.Count)
        {
            return;
        }

        var grid = SlotGridGenerator.Instance;
        if (grid.IsRestoring)
        {
            return;
        }

        if (NewPipe(grid, level) is { } pipe && !pipe.SceneObject.ActiveSelf)
        {
            // A merged coin's pipe shows when the coin lands: the celebration waits for it.
            _waitingLevel = level;
            _waitedSeconds = 0f;
            return;
        }

        Play(PipePosition(grid, level), NewCoinTitle, looks[level]);
    }

    /// <summary>A merged coin of <paramref name="level"/> has landed at <paramref name="at"/>.</summary>
    internal void Landed(Vector3 at, int level)
    {
        if (level == _waitingLevel)
        {
            _waitingLevel = -1;
            Play(at, NewCoinTitle, looks[level]);
        }
    }

    protected override void Update()
    {
        if (_waitingLevel < 0)
        {
            return;
        }

        // A coin that never lands (its flight cut short) is celebrated where its pipe stands.
        _waitedSeconds += Time.UnscaledDeltaTime;
        if (_waitedSeconds >= LandingWaitSeconds && SlotGridGenerator.HasInstance)
        {
            var level = _waitingLevel;
            _waitingLevel = -1;
            Play(PipePosition(SlotGridGenerator.Instance, level), NewCoinTitle, looks[level]);
        }
    }

    private void Play(Vector3 at, string title, CoinLook? look)
    {
        if (look is null)
        {
            Points++;
        }
        else
        {
            Coins++;
        }

        var main = look?.Body ?? pointColor;
        MergeBurst.Fire(confetti, at, new ColorRange(main, Color.Lerp(main, Color.White, 0.6f)));
        MergeBurst.Fire(streamers, at, streamers?.StartColor ?? default);
        MergeBurst.Fire(rays, at, rays?.StartColor ?? default);
        banner?.Show(title, look);
        if (SoundManager.HasInstance)
        {
            SoundManager.Instance.PlaySound(SoundLibrary.Celebrate);
        }
    }

    // The newest pipe of the level holds the new coin; without one the celebration stays where it was built.
    private Vector3 PipePosition(SlotGridGenerator grid, int level) => NewPipe(grid, level)?.Position ?? Transform.Position;

    private static Platform.Scene.Transform? NewPipe(SlotGridGenerator grid, int level)
    {
        var pipes = grid.coinWrapperSpawner?.addedPipes;
        if (pipes is null)
        {
            return null;
        }

        for (var i = pipes.Count - 1; i >= 0; i--)
        {
            if (pipes[i].coinIndex == level)
            {
                var pipe = pipes[i].Transform;
                return pipe.Parent ?? pipe;
            }
        }

        return null;
    }
}
