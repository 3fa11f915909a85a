using CoinLine.Platform.Audio;

namespace CoinLine.Shell;

/// <summary>One entry of the sound table: a name, its clip, and whether it belongs to the coin line (silent in the shop).</summary>
public sealed class SoundItem
{
    public string name = "";

    public AudioClip? source;

    public bool isTopSound;
}
