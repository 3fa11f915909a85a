using System.Globalization;
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;
using CoinLine.SceneContent;

namespace CoinLine.Persistence;

/// <summary>
/// The values a save must hold within bounds: the balance and the lifetime totals finite and not negative,
/// board slots inside the board and their coin levels among the levels. An import with a bad value is
/// refused; a bad value found when the game opens its save is logged and reset to its default alone.
/// </summary>
public static class SaveValidation
{
    private const string SlotPrefix = "added items ";
    private const string SlotSuffix = "unit";

    private static readonly string[] MoneyKeys = [SaveKeys.Balance, SaveKeys.TotalEarn, SaveKeys.TotalSpend];

    /// <summary>Every preference out of bounds, with what is wrong with it, in key order.</summary>
    public static List<(string Key, string Problem)> Check(SaveSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        var problems = new List<(string Key, string Problem)>();
        foreach (var key in MoneyKeys)
        {
            if (snapshot.Preferences.TryGetValue(key, out var value) && MoneyProblem(value) is { } problem)
            {
                problems.Add((key, problem));
            }
        }

        foreach (var (key, value) in snapshot.Preferences)
        {
            if (key.StartsWith(SlotPrefix, StringComparison.Ordinal) && key.EndsWith(SlotSuffix, StringComparison.Ordinal) &&
                SlotProblem(key, value) is { } problem)
            {
                problems.Add((key, problem));
            }
        }

        problems.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return problems;
    }

    /// <summary>Throws <see cref="SaveStoreException"/> naming the first value out of bounds.</summary>
    public static void RequireValid(SaveSnapshot snapshot)
    {
        var problems = Check(snapshot);
        if (problems.Count > 0)
        {
            var (key, problem) = problems[0];
            var more = problems.Count > 1 ? $" (and {problems.Count - 1} more)" : "";
            throw new SaveStoreException(SaveStoreError.InvalidInput,
                $"The file is not a valid save export: preference \"{key}\" {problem}{more}. Nothing was changed.");
        }
    }

    /// <summary>Resets every value out of bounds to its default (the key is removed), one log line each.</summary>
    public static int RepairAtLoad(SaveSnapshot snapshot, IPreferenceStore preferences, ILog log)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(log);
        var problems = Check(snapshot);
        foreach (var (key, problem) in problems)
        {
            preferences.DeleteKey(key);
            log.Write(LogLevel.Warning, $"The saved preference \"{key}\" {problem}; it is reset to its default.");
        }

        return problems.Count;
    }

    private static string? MoneyProblem(SaveValue value)
    {
        double number;
        switch (value.Kind)
        {
            case SaveValueKind.Int: number = value.AsInt; break;
            case SaveValueKind.Float: number = value.AsFloat; break;
            case SaveValueKind.Double: number = value.AsDouble; break;
            default: return $"is a {value.Kind.ToString().ToLowerInvariant()}, not a number";
        }

        if (!double.IsFinite(number))
        {
            return $"is {number.ToString(CultureInfo.InvariantCulture)}, not a finite number";
        }

        return number < 0 ? $"is {number.ToString("R", CultureInfo.InvariantCulture)}, below 0" : null;
    }

    // A slot key names a slot of the saved board; its value is 0 (empty) or a coin level + 1.
    private static string? SlotProblem(string key, SaveValue value)
    {
        var index = key.AsSpan(SlotPrefix.Length, key.Length - SlotPrefix.Length - SlotSuffix.Length);
        if (!int.TryParse(index, NumberStyles.None, CultureInfo.InvariantCulture, out var slot) || slot >= SaveKeys.BoardSlots)
        {
            return $"names no slot of the board (slots 0 to {SaveKeys.BoardSlots - 1})";
        }

        if (value.Kind != SaveValueKind.Int)
        {
            return "is not an int";
        }

        return value.AsInt is < 0 or > CoinLooks.LevelCount
            ? $"is {value.AsInt.ToString(CultureInfo.InvariantCulture)}, not 0 or a coin level from 1 to {CoinLooks.LevelCount}"
            : null;
    }
}
