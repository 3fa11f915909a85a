/*
 * Condenses a save snapshot into a few figures that can be read at a glance. Of reads them from
 * the preferences under the SaveKeys names, and a figure the snapshot lacks stays null, which the
 * text properties show as "?".
 */
using System.Globalization;
using CoinLine.Platform.Persistence;

namespace CoinLine.Persistence;

/// <summary>What a save holds at a glance: the balance, the pipes on the board and the platform expansions.</summary>
public sealed record SaveSummary(double? Balance, int? BoardPipes, int? PlatformExpansions)
{
    public static SaveSummary Of(SaveSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        var prefs = snapshot.Preferences;
        // A stored float widens to double; a value of any other kind but double leaves the balance
        // null.
        double? balance = prefs.TryGetValue(SaveKeys.Balance, out var b)
            ? b.Kind switch
            {
                SaveValueKind.Double => b.AsDouble,
                SaveValueKind.Float => b.AsFloat,
                _ => null,
            }
            : null;
        int? pipes = null;
        // Counts the unbroken run of filled slots from slot 0: stored values 3, 1, 0 give 2 pipes.
        for (var slot = 0; slot < SaveKeys.BoardSlots; slot++)
        {
            if (!prefs.TryGetValue(SaveKeys.BoardSlot(slot), out var v) || v.Kind != SaveValueKind.Int || v.AsInt <= 0)
            {
                break;
            }

            pipes = slot + 1;
        }

        // A slot 0 that is present but not filled means 0 pipes; without its key the count stays
        // unknown.
        if (pipes is null && prefs.ContainsKey(SaveKeys.BoardSlot(0)))
        {
            pipes = 0;
        }

        int? expansions = prefs.TryGetValue(SaveKeys.UpgradeLevel("ExpandPlatform"), out var e) && e.Kind == SaveValueKind.Int ? e.AsInt : null;
        return new SaveSummary(balance, pipes, expansions);
    }

    public string BalanceText => Balance?.ToString("0.##", CultureInfo.InvariantCulture) ?? "?";

    /// <summary>"3 pipes, 2 expansions"; "?" for what the save does not say.</summary>
    public string BoardText =>
        $"{(BoardPipes?.ToString(CultureInfo.InvariantCulture) ?? "?")} pipes, {(PlatformExpansions?.ToString(CultureInfo.InvariantCulture) ?? "?")} expansions";
}
