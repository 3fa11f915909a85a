using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Game.Tests.Offers;
using CoinLine.MergeBoard;
using CoinLine.Offers;
using CoinLine.Persistence;
using CoinLine.Platform.Ads;
using CoinLine.Platform.Config;
using CoinLine.Platform.Persistence;

namespace CoinLine.Game.Tests.MergeBoard.Special;

/// <summary>The main scene on a saved board, with the special offers' durations (and any other values) overridden.</summary>
internal static class SpecialOfferRig
{
    public const string SuperiorKey = "superior_coin_durations_key";
    public const string RandomKey = "random_coin_spawn_durations_key";
    public const string ColumnKey = "column_durations_key";
    public const string ColumnBoostKey = "v_1_6_column_ad_waiting_duration";

    public static string Durations(params int[] seconds) => $$"""{"durations": [{{string.Join(",", seconds)}}]}""";

    public static OffersRig Create(int[] board, Dictionary<string, string>? remote = null, AdNetworkMode adverts = AdNetworkMode.Instant)
    {
        var preferences = new MemoryPreferenceStore();
        // No first-offer pop-ups: these tests are about the special offers alone.
        preferences.SetInt(OfferCountdown.DidShowAutoTapKey, 1);
        preferences.SetInt(OfferCountdown.DidShowDoubleIncomeKey, 1);
        preferences.SetInt(OfferCountdown.DidShowSpeedUpKey, 1);
        for (var slot = 0; slot < board.Length; slot++)
        {
            preferences.SetInt(SaveKeys.BoardSlot(slot), board[slot] + 1);
        }

        var saves = new MemorySaveFileStore();
        saves.SaveBool(SaveKeys.IsEnteredBefore, true);
        // Past the first-start tutorial, which holds the free-coin button back until its last step.
        saves.SaveInt(SaveKeys.TutorialStep, 9);
        return OffersRig.Create(adverts, saves, preferences, prepare: remote is null ? null
            : w => w.Services.Register<IRemoteConfig>(new LayeredRemoteConfig(remote, RemoteValueSource.Cache)));
    }

    public static List<PipeWrapperMovement> Pipes => SlotGridGenerator.Instance.coinWrapperSpawner!.addedPipes;

    public static int CountOf(CoinType type) => Pipes.Count(p => p.coinType == type);

    /// <summary>Taps the screen where <paramref name="world"/> is seen by the main camera.</summary>
    public static void TapAt(OffersRig rig, Vector3 world)
    {
        var screen = rig.World.Cameras.Main!.WorldToScreenPoint(world);
        rig.Host.Tap(new Vector2(screen.X, screen.Y));
    }
}
