namespace CoinLine.Platform.Animation;

/// <summary>A named motion: tracks over bones, <see cref="Length"/> seconds long, looped or held at its end.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop, params AnimationTrack[] tracks)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts longer than 0 s.");
        }

        Name = name;
        Length = length;
        Loop = loop;
        Tracks = tracks;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<AnimationTrack> Tracks { get; }

    /// <summary>The clip's own time for <paramref name="stateTime"/> seconds played: wrapped when looping, else held at the end.</summary>
    public float LocalTime(float stateTime) => Loop ? stateTime % Length : MathF.Min(stateTime, Length);
}
