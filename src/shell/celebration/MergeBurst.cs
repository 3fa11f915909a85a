using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Platform.Core;
using CoinLine.Platform.Rendering;

namespace CoinLine.Shell;

/// <summary>
/// Where a merged coin lands: a ring of chips in its colours flung out in the board's plane, a puff of gold
/// glitter, and the merge chime. One pair of emitters serves every merge; each is sized for two bursts at once,
/// so a merge landing on the tail of the last one adds to it.
/// </summary>
public sealed class MergeBurst : Singleton<MergeBurst>
{
    /// <summary>Toward the camera from the landing coin, so the burst is drawn over its face.</summary>
    public const float FrontOffset = 0.3f;

    /// <summary>The ring in the coin's colour.</summary>
    public ParticleSystem? ring;

    /// <summary>The gold glitter.</summary>
    public ParticleSystem? glitter;

    /// <summary>One look per coin level, lowest first.</summary>
    public IReadOnlyList<CoinLook> looks = [];

    public Color fallbackColor = Color.FromHex("#FFCC2E");

    /// <summary>Bursts played since start.</summary>
    public int Bursts { get; private set; }

    /// <summary>The level of the last burst, or -1.</summary>
    public int LastLevel { get; private set; } = -1;

    /// <summary>Plays the burst of a coin of <paramref name="level"/> landing at <paramref name="at"/>.</summary>
    public void Play(Vector3 at, int level)
    {
        Bursts++;
        LastLevel = level;
        // Body to rim: the rim's darker shade keeps a pale coin's ring visible on the pale board.
        var look = (uint)level < (uint)looks.Count ? looks[level] : null;
        Fire(ring, at, new ColorRange(look?.Body ?? fallbackColor, look?.Rim ?? fallbackColor));
        Fire(glitter, at, glitter?.StartColor ?? default);
        if (SoundManager.HasInstance)
        {
            SoundManager.Instance.PlaySound(SoundLibrary.Merge);
        }

        if (Celebration.HasInstance)
        {
            Celebration.Instance.Landed(at, level);
        }
    }

    internal static void Fire(ParticleSystem? system, Vector3 at, ColorRange color)
    {
        if (system is null)
        {
            return;
        }

        system.Transform.Position = at + new Vector3(0f, 0f, FrontOffset);
        system.StartColor = color;
        system.Play();
    }
}
