/*
 * Drives the built main scene through a headless host to check how the board area and the shop
 * area share one screen. Start puts the test's own store and audio into the world before Boot
 * registers the scenes, loads the main scene without the splash and runs one frame; two tests use
 * MainSceneHost instead and take its services as they come. Named, Centre and Sees turn object
 * names and world points into taps and visibility checks. The managers are reached through static
 * Instance properties, so a scene has to be loaded before a test touches them.
 */
using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Foundation.Utilities;
using CoinLine.Platform.Audio;
using CoinLine.Platform.Haptics;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;
using CoinLine.SceneContent;
using CoinLine.Shell;
using CoinLine.Shop;

namespace CoinLine.Game.Tests.SceneContent;

public sealed class AreaSceneTests
{
    /// <summary>
    /// The caller owns the returned host and disposes it. Both services are registered ahead of the
    /// scene load, so values put in the store beforehand, such as a saved balance, are there when
    /// the start-up reads them.
    /// </summary>
    private static HeadlessHost Start(MemoryPreferenceStore preferences, RecordingAudioService? audio = null)
    {
        var host = new HeadlessHost();
        host.World.Services.Register<IPreferenceStore>(preferences);
        if (audio is not null)
        {
            host.World.Services.Register<IAudioService>(audio);
        }

        Boot.Register(host.World);
        host.World.Scenes.LoadScene(Boot.MainSceneIndex);
        host.Step();
        return host;
    }

    private static SceneObject Named(HeadlessHost host, string name) => host.World.Objects.First(o => o.Name == name);

    private static Vector2 Centre(HeadlessHost host, string name) => Named(host, name).GetComponent<UiButton>()!.ScreenRect.Center;

    /// <summary>
    /// A point counts as seen when its depth is positive, meaning in front of the camera, and it
    /// falls strictly inside the screen. Without the depth test a point behind the camera could
    /// still project to coordinates within the bounds.
    /// </summary>
    private static bool Sees(HeadlessHost host, Vector3 point)
    {
        var screen = host.World.Cameras.Main!.WorldToScreenPoint(point);
        return screen.Z > 0f && screen.X is > 0f and < Screen.Width && screen.Y is > 0f and < Screen.Height;
    }

    [Fact]
    public void The_navigation_buttons_glide_the_camera_to_the_shop_and_back()
    {
        var preferences = new MemoryPreferenceStore();
        var audio = new RecordingAudioService(new Platform.Core.GameTime());
        using var host = Start(preferences, audio);
        var counter = host.World.FindByName("Shop Counter")!.Transform.Position;
        var board = SceneLayout.CameraTarget;
        // The extra tenth of a second carries the run past the launch curtain's settle time, so
        // the camera checks start from the resting view.
        host.RunSeconds(CoinLine.Foundation.LaunchCurtain.SettleSeconds + 0.1f);
        Assert.True(Sees(host, board));
        Assert.False(Sees(host, counter));
        Assert.False(Named(host, AreaSwitchBuilder.BackButtonName).ActiveSelf);

        host.Tap(Centre(host, AreaSwitchBuilder.ShopButtonName));
        // The area flag and the active camera change with the tap itself, while the picture needs
        // the whole blend to arrive; that is why visibility is checked only after the next wait.
        Assert.False(SceneChanger.Instance.isTop);
        Assert.Equal("Shop Camera", host.World.Cameras.ActiveCamera!.Name);
        host.RunSeconds(AreaLayout.AreaBlendSeconds + 0.1f);
        Assert.True(Sees(host, counter));
        Assert.False(Sees(host, board));
        Assert.True(FeedbackServices.Audio(host.World).IsLoopPlaying(SoundLibrary.ShopAmbience));
        Assert.False(Named(host, AreaSwitchBuilder.ShopButtonName).ActiveSelf);

        host.Tap(Centre(host, AreaSwitchBuilder.BackButtonName));
        Assert.True(SceneChanger.Instance.isTop);
        host.RunSeconds(AreaLayout.AreaBlendSeconds + 0.1f);
        Assert.True(Sees(host, board));
        Assert.False(FeedbackServices.Audio(host.World).IsLoopPlaying(SoundLibrary.ShopAmbience));
        // One click for the shop button and one for the back button, counted over the entire run.
        Assert.Equal(2, audio.Plays.Count(p => p.Clip == SoundLibrary.Click));
    }

    [Fact]
    public void The_main_scene_runs_both_areas_without_a_store_or_devices_and_logs_no_error()
    {
        using var host = MainSceneHost.Create();
        host.RunSeconds(1f);
        // The area changes are called directly on the manager here, with no button tapped, and
        // each is followed by three seconds of frames in which a late error could still reach the
        // log.
        SceneChanger.Instance.OnGetBottom();
        FeedbackManager.Instance.GenerateHaptic(HapticType.MediumImpact);
        SoundManager.Instance.PinchedSound(SoundLibrary.TapButton);
        host.RunSeconds(3f);
        SceneChanger.Instance.OnGetTop();
        host.RunSeconds(3f);

        var log = (Platform.Core.MemoryLog)host.World.Log;
        Assert.DoesNotContain(log.Lines, l => l.Level is Platform.Core.LogLevel.Error or Platform.Core.LogLevel.Exception);
        // Several sounds are asked for during the run, yet exactly one line starting with "Audio:"
        // is accepted, so a message repeated per sound fails here as well as a missing one.
        Assert.Single(log.Lines, l => l.Message.StartsWith("Audio:", StringComparison.Ordinal));
    }

    [Fact]
    public void Taps_on_the_coin_line_pulse_at_most_every_tenth_of_a_second_and_light_the_screen_edges()
    {
        using var host = MainSceneHost.Create();
        host.RunSeconds(0.5f);
        var haptics = (RecordingHapticsService)FeedbackServices.Haptics(host.World);
        host.Tap(new Vector2(270f, 500f));
        var glow = host.World.Objects.First(o => o.Name == FeedbackBuilder.HapticCanvasName).GetComponent<HapticPulseIndicator>()!;
        Assert.True(glow.Strength > 0f);
        // This tap comes too soon after the first and adds no pulse. Six more frames at 60 a
        // second make a tenth of a second, so the third tap pulses again, which gives two pulses
        // for three taps.
        host.Tap(new Vector2(270f, 500f));
        host.Step(6);
        host.Tap(new Vector2(270f, 500f));

        Assert.Equal(2, haptics.PulseCount);
        Assert.All(haptics.RecentPulses, p => Assert.Equal(HapticType.MediumImpact, p.Kind));
    }

    [Fact]
    public void The_saved_balance_shows_at_the_top_centre_once_the_scene_has_started()
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetFloat("diamondprice", 1500f);
        using var host = Start(preferences);
        // The balance label is read only after the start-up has had time to credit the starting
        // money and show the text.
        host.RunSeconds(0.8f);

        // A first start also credits the board's starting money.
        var expected = 1500f + CoinLine.MergeBoard.SlotGridGenerator.Instance._initialCurrency;
        // The expected amount is the saved 1500 plus the board's own starting currency, read from
        // the generator so that a change to that setting does not break the test. The label puts a
        // space before the abbreviated number.
        var label = host.World.FindByName(LedgerBuilder.BalanceLabelName)!.GetComponent<TextLabel>()!;
        Assert.Equal(" " + AbbreviationUtility.AbbreviateNumber(expected), label.Text);
        Assert.True(label.IsVisible);
        Assert.InRange(label.ScreenRect.Center.X, Screen.Width * 0.4f, Screen.Width * 0.6f);
        Assert.InRange(label.ScreenRect.Center.Y, 0f, 120f);
        Assert.Equal(expected, DiamondController.Instance.DiamondAmount);
    }
}
