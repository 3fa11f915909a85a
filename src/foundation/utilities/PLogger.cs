using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;

namespace CoinLine.Foundation.Utilities;

/// <summary>Writes to the log of the running world; without a world the line is dropped.</summary>
public static class PLogger
{
    public static void Log(string message) => Write(LogLevel.Info, message);

    public static void LogWarning(string message) => Write(LogLevel.Warning, message);

    public static void LogError(string message) => Write(LogLevel.Error, message);

    public static void LogException(Exception exception) => Write(LogLevel.Exception, exception.ToString());

    private static void Write(LogLevel level, string message) => World.CurrentOrNull?.Log.Write(level, message);
}
