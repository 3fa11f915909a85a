/*
 * Starts and pauses one looping clip as the SceneChanger events report the bottom or top scene.
 * Start registers the clip, leaves its loop paused and only then subscribes, so the handlers meet
 * a clip the audio service knows; OnDestroy unsubscribes. Without a clip the handlers do nothing.
 */
using CoinLine.Persistence;
using CoinLine.Platform.Audio;
using CoinLine.Platform.Scene;
using CoinLine.Shop;

namespace CoinLine.Shell;

/// <summary>The shop's ambience: it plays while the shop is shown and holds where it was on the coin line.</summary>
public sealed class AmbientSoundController : Component
{
    public const float DefaultVolume = 0.5f;

    /// <summary>The ambience loop.</summary>
    public AudioClip? audioSource;

    public float volume = DefaultVolume;

    /// <summary>
    /// Set in Start and handed back in OnDestroy, so the delegates removed are the ones added; if
    /// Start never ran they are null and the removal does nothing.
    /// </summary>
    private Action? _onGetBottomScene;
    private Action? _onGetTopScene;

    public bool IsPlaying => audioSource is not null && FeedbackServices.Audio(World).IsLoopPlaying(audioSource.Name);

    protected override void Start()
    {
        if (audioSource is not null)
        {
            var audio = FeedbackServices.Audio(World);
            if (!audio.IsRegistered(audioSource.Name))
            {
                audio.Register(audioSource);
            }

            audio.PauseLoop(audioSource.Name);
        }

        _onGetBottomScene = OnGetBottomScene;
        _onGetTopScene = OnGetTopScene;
        SceneChanger.OnGetBottomScene += _onGetBottomScene;
        SceneChanger.OnGetTopScene += _onGetTopScene;
    }

    protected override void OnDestroy()
    {
        SceneChanger.OnGetBottomScene -= _onGetBottomScene;
        SceneChanger.OnGetTopScene -= _onGetTopScene;
    }

    // A player who switched sounds off hears no ambience either.
    private void OnGetBottomScene()
    {
        if (audioSource is not null && PersistManager.Instance.SoundsEnabled)
        {
            FeedbackServices.Audio(World).PlayLoop(audioSource.Name, volume);
        }
    }

    private void OnGetTopScene()
    {
        // The sounds switch is not asked here, so a loop begun before the player switched it off
        // still pauses.
        if (audioSource is not null)
        {
            FeedbackServices.Audio(World).PauseLoop(audioSource.Name);
        }
    }
}
