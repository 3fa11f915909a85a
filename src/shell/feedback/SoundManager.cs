using CoinLine.Foundation;
using CoinLine.Persistence;
using CoinLine.Shop;

namespace CoinLine.Shell;

/// <summary>
/// Plays the named sound effects of <see cref="sounds"/>. Coin-line sounds fall silent while the shop is shown;
/// a sound repeated quickly through <see cref="PinchedSound"/> climbs in pitch and falls back after a second's rest.
/// Nothing plays, and nothing changes, while the player has sounds switched off.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    public const float DefaultVolume = 0.64f;
    private const float PinchStep = 0.2f;
    private const float PinchCeiling = 1.5f;
    private const float PinchHold = 1f;

    public List<SoundItem> sounds = [];

    private readonly AudioPlayer _audioSource = new() { Volume = DefaultVolume };
    private readonly AudioPlayer _pinchAudioSource = new() { Volume = DefaultVolume };
    private bool _isTopScene = true;
    private float _pinchTimer;
    private Action? _onGetBottomScene;
    private Action? _onGetTopScene;

    /// <summary>Pitch the next pitched repeat plays at.</summary>
    public float PinchPitch => _pinchAudioSource.Pitch;

    public bool IsTopScene => _isTopScene;

    public void PlaySound(string soundName) => PlaySound(soundName, DefaultVolume);

    public void PlaySound(string soundName, float volume)
    {
        if (!PersistManager.Instance.SoundsEnabled)
        {
            return;
        }

        _audioSource.Volume = volume;
        var item = Find(soundName);
        if (item?.source is null || (item.isTopSound && !_isTopScene))
        {
            return;
        }

        _audioSource.PlayOneShot(FeedbackServices.Audio(World), item.source);
    }

    /// <summary>Plays the sound on the pitch player, whichever area is shown, then raises the pitch for the next one.</summary>
    public void PinchedSound(string soundName)
    {
        if (!PersistManager.Instance.SoundsEnabled)
        {
            return;
        }

        var item = Find(soundName);
        if (item?.source is not null)
        {
            _pinchAudioSource.PlayOneShot(FeedbackServices.Audio(World), item.source);
        }

        CreatePinchSound();
    }

    public void CreatePinchSound()
    {
        if (_pinchAudioSource.Pitch < PinchCeiling)
        {
            _pinchAudioSource.Pitch += PinchStep;
        }

        _pinchTimer = PinchHold;
    }

    public void OnGetBottomScene() => _isTopScene = false;

    public void OnGetTopScene() => _isTopScene = true;

    protected override void Start()
    {
        _isTopScene = true;
        var audio = FeedbackServices.Audio(World);
        foreach (var item in sounds)
        {
            if (item.source is not null && !audio.IsRegistered(item.source.Name))
            {
                audio.Register(item.source);
            }
        }

        _onGetBottomScene = OnGetBottomScene;
        _onGetTopScene = OnGetTopScene;
        SceneChanger.OnGetBottomScene += _onGetBottomScene;
        SceneChanger.OnGetTopScene += _onGetTopScene;
    }

    protected override void Update()
    {
        _pinchTimer -= Time.DeltaTime;
        if (_pinchTimer < 0f && _pinchAudioSource.Pitch != 1f)
        {
            _pinchAudioSource.Pitch = 1f;
        }
    }

    protected override void OnDestroy()
    {
        SceneChanger.OnGetBottomScene -= _onGetBottomScene;
        SceneChanger.OnGetTopScene -= _onGetTopScene;
        base.OnDestroy();
    }

    private SoundItem? Find(string soundName)
    {
        for (var i = 0; i < sounds.Count; i++)
        {
            if (sounds[i].name == soundName)
            {
                return sounds[i];
            }
        }

        return null;
    }
}
