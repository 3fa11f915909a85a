/*
 * Streams the batch's summary as indented JSON through one Utf8JsonWriter. Write puts down the
 * request, then calls WriteRun for each result and WriteAggregate for all of them together, and
 * again per variant when there are several. Both helpers walk the same two tables, MilestoneNames
 * and FinalFigures, so a run and an aggregate share names and order. The helpers write into
 * whatever object or array is open, which makes the order of start and end calls part of the
 * format.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using CoinLine.Autoplay.Strategies;
using CoinLine.Simulation;

namespace CoinLine.Desktop.Simulation;

/// <summary>
/// summary.json: the request, then per run and over all runs the game seconds to each coin level, expansion
/// and speed step, and the final figures. Keys and runs come in a fixed order, so equal runs give equal bytes.
/// </summary>
public static class SummaryJson
{
    public const string FileName = "summary.json";

    /// <summary>
    /// Table order is the order of the keys in the file.
    /// </summary>
    private static readonly (MilestoneKind Kind, string Name)[] MilestoneNames =
    [
        (MilestoneKind.CoinLevel, "secondsToCoinLevel"),
        (MilestoneKind.Expansion, "secondsToExpansion"),
        (MilestoneKind.SpeedStep, "secondsToSpeedStep"),
    ];

    /// <summary>
    /// An entry added here shows up in each run's final figures and in the aggregates' spreads.
    /// Shares are rounded to four decimals.
    /// </summary>
    private static readonly (string Name, Func<EconomySample, double> Read)[] FinalFigures =
    [
        ("balance", static s => Shortest(s.Balance)),
        ("lifetimeEarned", static s => s.TotalEarned),
        ("lifetimeSpent", static s => s.TotalSpent),
        ("highestCoinLevel", static s => s.HighestCoinLevel),
        ("boardSize", static s => s.BoardSize),
        ("upgradeSteps", static s => s.UpgradeSteps),
        ("speedSteps", static s => s.SpeedSteps),
        ("addCoinSteps", static s => s.AddCoinSteps),
        ("expandSteps", static s => s.ExpandSteps),
        ("merges", static s => s.Merges),
        ("coinsCut", static s => s.CoinsCut),
        ("offersShown", static s => s.OffersShown),
        ("offersClaimed", static s => s.OffersClaimed),
        ("offersDeclined", static s => s.OffersDeclined),
        ("boostsRun", static s => s.BoostsRun),
        ("specialOffersShown", static s => s.SpecialOffersShown),
        ("specialOffersClaimed", static s => s.SpecialOffersClaimed),
        ("customersServed", static s => s.CustomersServed),
        ("shopEarned", static s => s.ShopEarned),
        ("shopShareOfEarned", static s => Math.Round(s.ShopShare, 4)),
        ("coinLineShareOfEarned", static s => Math.Round(s.ShareOf(s.CoinLineEarned), 4)),
        ("offlineShareOfEarned", static s => Math.Round(s.ShareOf(s.OfflineEarned), 4)),
    ];

    /// <summary>
    /// The stream stays open afterwards; closing it is the caller's job.
    /// </summary>
    public static void Write(Stream stream, SimulateRequest request, IReadOnlyList<SimulationResult> results)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(results);
        // The relaxed encoder leaves characters such as + and accented letters readable instead of
        // writing them as escape codes.
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        json.WriteStartObject();
        json.WriteNumber("hours", request.Hours);
        // Counts results over all variants, not seeds: 5 seeds under 2 variants give 10.
        json.WriteNumber("runs", results.Count);
        json.WriteNumber("seed", request.Seed);
        json.WriteString("ads", AdsName(request.Ads));
        json.WriteStartArray("variants");
        for (var v = 0; v < request.Variants; v++)
        {
            json.WriteStringValue(request.VariantName(v));
        }

        json.WriteEndArray();
        json.WriteBoolean("fromSave", request.Start is not null);
        json.WriteNumber("framesPerRun", request.FramesPerRun);
        // The same 60 frames a second that Seconds divides by; the two must change together.
        json.WriteNumber("frameSeconds", 1.0 / 60.0);
        json.WriteStartObject("config");
        var keys = new List<string>(request.Config.Keys);
        // A dictionary promises no order, and a culture's sorting can differ between machines;
        // ordinal order is the same everywhere.
        keys.Sort(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            json.WriteString(key, request.Config[key]);
        }

        json.WriteEndObject();

        json.WriteStartArray("perRun");
        for (var i = 0; i < results.Count; i++)
        {
            WriteRun(json, i + 1, results[i]);
        }

        json.WriteEndArray();
        WriteAggregate(json, "aggregate", results);
        // With a single variant this would only repeat the aggregate above.
        if (request.Variants > 1)
        {
            // Each strategy and configuration over the same seeds, side by side.
            json.WriteStartObject("byVariant");
            for (var v = 0; v < request.Variants; v++)
            {
                var name = request.VariantName(v);
                // Runs are matched by label, so this depends on SettingsOf having stored the same
                // VariantName in each run's settings.
                WriteAggregate(json, name, results.Where(r => r.Settings.Variant == name).ToList());
            }

            json.WriteEndObject();
        }

        json.WriteEndObject();
        // The writer buffers its output; without this flush the newline would reach the stream
        // ahead of the buffered JSON.
        json.Flush();
        stream.WriteByte((byte)'\n');
    }

    /// <summary>
    /// Any value other than Instant is reported as "none".
    /// </summary>
    public static string AdsName(SimulationAds ads) => ads == SimulationAds.Instant ? "instant" : "none";

    private static void WriteRun(Utf8JsonWriter json, int run, SimulationResult result)
    {
        json.WriteStartObject();
        json.WriteNumber("run", run);
        json.WriteNumber("seed", result.Settings.Seed);
        json.WriteString("variant", result.Settings.Variant);
        json.WriteString("strategy", PurchaseStrategies.NameOf(result.Settings.Strategy));
        json.WriteNumber("frames", result.Frames);
        foreach (var (kind, name) in MilestoneNames)
        {
            json.WriteStartObject(name);
            // Only levels the run reached get a key, so a missing key means never reached.
            foreach (var (level, frame) in result.Milestones.Of(kind))
            {
                json.WriteNumber(Key(level), Seconds(frame));
            }

            json.WriteEndObject();
        }

        json.WriteStartObject("final");
        foreach (var (name, read) in FinalFigures)
        {
            json.WriteNumber(name, read(result.Final));
        }

        json.WriteEndObject();
        json.WriteNumber("longestStallSeconds", LongestStallSeconds(result));
        json.WriteNumber("offlineFormulaPay", Math.Round(result.OfflineFormulaPay, 3));
        json.WriteNumber("idleOnlineEarned", result.IdleOnlineEarned);
        // Six significant figures rather than fixed decimals: 0.000123456789 stays 0.000123457,
        // where three decimals would leave 0. The JSON writer rejects NaN and infinity, so both
        // ratios have to be finite.
        json.WriteNumber("offlineToIdleOnline", Ratio(result.OfflineToIdleOnline));
        json.WriteNumber("offlineToAutoplay", Ratio(result.OfflineToAutoplay));
        json.WriteNumber("telemetryEvents", result.TelemetryEvents);
        json.WriteNumber("logWarnings", result.Warnings);
        json.WriteNumber("logErrors", result.Errors);
        json.WriteEndObject();
    }

    /// <summary>
    /// Condenses a set of runs into one object under the given key: a spread per milestone level,
    /// per final figure and for the longest stall.
    /// </summary>
    private static void WriteAggregate(Utf8JsonWriter json, string key, IReadOnlyList<SimulationResult> results)
    {
        json.WriteStartObject(key);
        foreach (var (kind, name) in MilestoneNames)
        {
            // The union over the runs, in ascending order: a level that a single run reached still
            // gets its entry.
            var levels = new SortedSet<int>();
            foreach (var result in results)
            {
                levels.UnionWith(result.Milestones.Of(kind).Keys);
            }

            json.WriteStartObject(name);
            foreach (var level in levels)
            {
                var times = new List<double>();
                foreach (var result in results)
                {
                    // Runs that never reached the level are left out rather than counted as zero.
                    // If two of three runs reach it at 60 and 90 seconds, reachedBy is 2 and the
                    // mean 75.
                    if (result.Milestones.Of(kind).TryGetValue(level, out var frame))
                    {
                        times.Add(Seconds(frame));
                    }
                }

                json.WriteStartObject(Key(level));
                json.WriteNumber("reachedBy", times.Count);
                WriteSpread(json, times);
                json.WriteEndObject();
            }

            json.WriteEndObject();
        }

        json.WriteStartObject("final");
        foreach (var (name, read) in FinalFigures)
        {
            var values = new List<double>(results.Count);
            foreach (var result in results)
            {
                values.Add(read(result.Final));
            }

            json.WriteStartObject(name);
            WriteSpread(json, values);
            json.WriteEndObject();
        }

        json.WriteEndObject();
        var stalls = new List<double>(results.Count);
        foreach (var result in results)
        {
            stalls.Add(LongestStallSeconds(result));
        }

        json.WriteStartObject("longestStallSeconds");
        WriteSpread(json, stalls);
        json.WriteEndObject();
        json.WriteEndObject();
    }

    // Ratios far below 1 still show their leading figures.
    private static double Ratio(double value) => double.Parse(value.ToString("G6", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    private static double LongestStallSeconds(SimulationResult result) => Seconds(result.Milestones.LongestStallFrames(result.Frames));

    /// <summary>
    /// Adds min, mean and max to the object the caller has opened, and leaves closing it to the
    /// caller.
    /// </summary>
    private static void WriteSpread(Utf8JsonWriter json, List<double> values)
    {
        // Without values the mean would be 0 / 0, a NaN the JSON writer refuses; the caller's
        // object simply gets no spread.
        if (values.Count == 0)
        {
            return;
        }

        // Starting from the opposite extremes lets the first value replace both.
        double min = double.MaxValue, max = double.MinValue, sum = 0;
        foreach (var v in values)
        {
            min = Math.Min(min, v);
            max = Math.Max(max, v);
            sum += v;
        }

        json.WriteNumber("min", min);
        // Twelve figures: a share of a few ten-thousandths keeps its digits, a balance in the billions its units.
        var mean = sum / values.Count;
        // Rounding also drops binary noise: the mean of 0.1 and 0.2 comes out as
        // 0.15000000000000002 and is written as 0.15.
        json.WriteNumber("mean", double.Parse(mean.ToString("G12", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture));
        json.WriteNumber("max", max);
    }

    // The float as it prints, so the JSON shows 12.3 rather than the widened 12.300000190734863.
    private static double Shortest(float value) => double.Parse(value.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    /// <summary>
    /// JSON property names must be strings; the invariant culture keeps them alike on every
    /// machine.
    /// </summary>
    private static string Key(int level) => level.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Converts frames to seconds, rounded to the millisecond: frame 100 gives 1.667.
    /// </summary>
    private static double Seconds(long frame) => Math.Round(frame / 60.0, 3);
}
