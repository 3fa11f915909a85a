/*
 * Stands still until a test sets Now, making backup times repeatable.
 */
using CoinLine.Platform.Core;

namespace CoinLine.Platform.Tests.Persistence;

public sealed class ManualClock : IClock
{
    public DateTime Now { get; set; } = new(2026, 3, 14, 9, 26, 53, DateTimeKind.Local);
}
