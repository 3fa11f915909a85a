using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using CoinLine.Desktop.Cli;
using CoinLine.Desktop.Logging;
using CoinLine.Desktop.Storage;
using CoinLine.Desktop.Window;
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;

namespace CoinLine.Desktop.Game;

/// <summary>Runs the game as the root command line asked: prepares the data folder and the log, then the window or the headless loop.</summary>
public static class GameLauncher
{
    public static int Run(GameRunOptions options, DesktopEnvironment environment) => Run(options, environment, play: null);

    /// <summary>Runs <paramref name="play"/> (which registers its services and loads its scene) in place of the coin game, when given.</summary>
    public static int Run(GameRunOptions options, DesktopEnvironment environment, Action<DesktopSession, World>? play)
    {
        // Checked before anything runs: a screenshot that cannot be saved would fail only after the whole run.
        if (options.Screenshot is { } screenshot && PathChecks.Screenshot(screenshot) is { } problem)
        {
            environment.Error.WriteLine($"coinline: {problem}");
            return CoinLineCommandLine.Usage;
        }

        if (!TryOpenLog(options.DataFolder, environment, out var log))
        {
            return CoinLineCommandLine.Failure;
        }

        using (log)
        {
            if (!TryLockDataFolder(options.DataFolder, log, out var folderLock))
            {
                return CoinLineCommandLine.Failure;
            }

            using var held = folderLock;
            var seed = options.Seed ?? RandomNumberGenerator.GetInt32(int.MaxValue);
            var session = new DesktopSession(options, log, seed) { Play = play };
            log.Write(LogLevel.Info,
                $"CoinLine starting {(options.Headless ? "headless" : "windowed")}; data folder {options.DataFolder}; seed {seed}");

            Console.CancelKeyPress += OnCancel;
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
            {
                context.Cancel = true;
                session.StopRequested = true;
            });
            try
            {
                var code = options.Headless ? HeadlessRunner.Run(session) : WindowRunner.Run(session, environment);
                return session.ReportUnsavedProgress(code);
            }
            catch (SaveStoreException e)
            {
                log.Write(LogLevel.Error, $"The save cannot be opened: {e.Message}");
                return CoinLineCommandLine.Failure;
            }
            catch (Exception e)
            {
                log.Write(LogLevel.Exception, $"CoinLine stopped on an error: {e}");
                return CoinLineCommandLine.Failure;
            }
            finally
            {
                Console.CancelKeyPress -= OnCancel;
            }

            void OnCancel(object? sender, ConsoleCancelEventArgs e)
            {
                e.Cancel = true;
                session.StopRequested = true;
            }
        }
    }

    /// <summary>One game per data folder: a second one is told which process has it and exits with 1.</summary>
    private static bool TryLockDataFolder(string dataFolder, FileLog log, [NotNullWhen(true)] out DataFolderLock? folderLock)
    {
        try
        {
            folderLock = DataFolderLock.Acquire(dataFolder, "close it first, or give this one another --data-dir.");
            return true;
        }
        catch (SaveStoreException e)
        {
            log.Write(LogLevel.Error, e.Message);
            folderLock = null;
            return false;
        }
    }

    /// <summary>
    /// Creates the data folder when missing and opens its log. When the folder cannot be written, prints why
    /// on the error stream and returns false (the caller exits with 1). Subcommands start the same way.
    /// </summary>
    public static bool TryOpenLog(string dataFolder, DesktopEnvironment environment, [NotNullWhen(true)] out FileLog? log)
    {
        log = null;
        var problem = DataFolderAccess.Prepare(dataFolder);
        if (problem is null)
        {
            try
            {
                log = FileLog.Open(dataFolder, environment.Error);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = $"cannot write to the data folder {dataFolder}: {e.Message}";
            }
        }

        environment.Error.WriteLine($"coinline: {problem}");
        return false;
    }
}
