using System.Runtime.InteropServices;
using System.Security.Cryptography;
using CoinLine.Desktop.Cli;
using CoinLine.Desktop.Logging;
using CoinLine.Desktop.Storage;
using CoinLine.Desktop.Window;
using CoinLine.Platform.Core;

namespace CoinLine.Desktop.Game;

/// <summary>Runs the game as the root command line asked: prepares the data folder and the log, then the window or the headless loop.</summary>
public static class GameLauncher
{
    public static int Run(GameRunOptions options, DesktopEnvironment environment)
    {
        var problem = DataFolderAccess.Prepare(options.DataFolder);
        FileLog log;
        try
        {
            log = problem is null ? FileLog.Open(options.DataFolder, environment.Error) : null!;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot write to the data folder {options.DataFolder}: {e.Message}";
            log = null!;
        }

        if (problem is not null)
        {
            environment.Error.WriteLine($"coinline: {problem}");
            return CoinLineCommandLine.Failure;
        }

        using (log)
        {
            var seed = options.Seed ?? RandomNumberGenerator.GetInt32(int.MaxValue);
            var session = new DesktopSession(options, log, seed);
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
                return options.Headless ? HeadlessRunner.Run(session) : WindowRunner.Run(session, environment);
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
}
