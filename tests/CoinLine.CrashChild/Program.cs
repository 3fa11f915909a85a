using System.Globalization;
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;

// Writes an increasing counter through the save without pause until it is killed. After every 64 rounds it
// waits for the commit and prints "committed N": the parent may then expect at least N after the kill.
// Each round writes, in order, the int "counter", the string "counter_text" and the record "pair".
var folder = args[0];
using var database = SqliteSaveDatabase.Open(new SaveDatabaseOptions(folder, new FixedClock()));
var preferences = database.Preferences;
var saveFiles = database.SaveFiles;
Console.WriteLine("ready");
for (var i = 1; ; i++)
{
    preferences.SetInt("counter", i);
    preferences.SetString("counter_text", i.ToString(CultureInfo.InvariantCulture));
    saveFiles.SaveRecord("pair", new CounterPair { Up = i, Down = -i });
    if (i % 64 == 0 && preferences.WaitUntilCommitted(preferences.Flush(), TimeSpan.FromSeconds(10)))
    {
        Console.WriteLine("committed " + i.ToString(CultureInfo.InvariantCulture));
    }
}

internal sealed class FixedClock : IClock
{
    public DateTime Now { get; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);
}

internal sealed class CounterPair
{
    public int Up { get; set; }

    public int Down { get; set; }
}
