/*
 * Builds a headless game world whose audio and haptics services record what they are asked to do,
 * so tests can read plays and pulses back. The constructor registers the services, builds the
 * managers, adds the scene changer, sound manager and feedback manager, and runs one frame. Tests
 * then act through the exposed components and advance time through Host. Disposing the rig
 * disposes the host.
 */
using CoinLine.Platform.Audio;
using CoinLine.Platform.Haptics;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Persistence;
using CoinLine.SceneContent;
using CoinLine.Shell;
using CoinLine.Shop;

namespace CoinLine.Game.Tests.Shell;

/// <summary>The sound and haptics managers with the game's sound table, over recording devices.</summary>
internal sealed class FeedbackRig : IDisposable
{
    public FeedbackRig()
    {
        Host = new HeadlessHost(GameWorld.Options());
        var world = Host.World;
        // The services go in before any manager or component exists, so code that looks them up
        // while starting finds the recording versions.
        world.Services.Register<IPreferenceStore>(new MemoryPreferenceStore());
        Audio = new RecordingAudioService(world.Time);
        Haptics = new RecordingHapticsService(world.Time);
        world.Services.Register<IAudioService>(Audio);
        world.Services.Register<IHapticsService>(Haptics);
        ManagersBuilder.Build(world);
        Changer = world.CreateObject("SceneChanger").AddComponent<SceneChanger>();
        Sounds = world.CreateObject("SoundManager").AddComponent<SoundManager>();
        // Cut alone is marked as a top sound, which is what makes it silent while the shop is
        // shown.
        Sounds.sounds.Add(new SoundItem { name = SoundLibrary.Cut, source = SoundLibrary.MakeCut(), isTopSound = true });
        Sounds.sounds.Add(new SoundItem { name = SoundLibrary.Payment, source = SoundLibrary.MakePayment() });
        Sounds.sounds.Add(new SoundItem { name = SoundLibrary.TapButton, source = SoundLibrary.MakeTapButton() });
        Sounds.sounds.Add(new SoundItem { name = SoundLibrary.Click, source = SoundLibrary.MakeClick() });
        Feedback = world.CreateObject("FeedbackManager").AddComponent<FeedbackManager>();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public RecordingAudioService Audio { get; }

    public RecordingHapticsService Haptics { get; }

    public SceneChanger Changer { get; }

    public SoundManager Sounds { get; }

    public FeedbackManager Feedback { get; }

    public void Dispose() => Host.Dispose();
}
