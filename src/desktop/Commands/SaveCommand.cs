/*
 * Offers four subcommands that work on the save in the data folder without starting the game. Each
 * one only supplies a small action; WithTools resolves the folder, opens the log, builds the
 * SaveTools, runs the action and turns exceptions into exit codes. The flag given to WithTools
 * decides whether the folder must be writable, so a new subcommand that changes the save has to
 * pass writes: true.
 */
using System.CommandLine;
using CoinLine.Desktop.Cli;
using CoinLine.Desktop.Game;
using CoinLine.Desktop.Logging;
using CoinLine.Persistence;
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;

namespace CoinLine.Desktop.Commands;

/// <summary><c>coinline save export|import|backups|restore</c>: the save as JSON, and its backups.</summary>
public sealed class SaveCommand : IDesktopCommand
{
    public Command Create(CommonOptions options)
    {
        var save = new Command("save", "Export, import, list or restore the save");

        var export = new Command("export", "Print the whole save as one JSON object");
        // The JSON goes to standard output and errors go to the error stream, so the output can be
        // redirected straight into a file that import accepts.
        export.SetAction(parse => WithTools(options, parse, writes: false, (tools, env) => env.Output.WriteLine(tools.Export())));
        save.Subcommands.Add(export);

        var file = new Argument<string>("FILE") { Description = "A JSON file written by 'save export'" };
        var import = new Command("import", "Replace the save with an exported JSON file (checked first; a bad file changes nothing)");
        import.Arguments.Add(file);
        import.SetAction(parse => WithTools(options, parse, writes: true, (tools, env) =>
        {
            // The success line below is reached only when ImportFile returns; an exception goes to
            // WithTools, which prints it and returns the failure code.
            tools.ImportFile(parse.GetValue(file)!);
            env.Output.WriteLine("Save imported.");
        }));
        save.Subcommands.Add(import);

        var backups = new Command("backups", "List the save's backups: time, balance and board size");
        backups.SetAction(parse => WithTools(options, parse, writes: false, (tools, env) =>
        {
            foreach (var backup in tools.ListBackups())
            {
                env.Output.WriteLine(backup.Describe());
            }
        }));
        save.Subcommands.Add(backups);

        var name = new Argument<string>("NAME") { Description = "A backup's name as 'save backups' lists it" };
        var restore = new Command("restore", "Put a backup back (the current save is backed up first)");
        restore.Arguments.Add(name);
        restore.SetAction(parse => WithTools(options, parse, writes: true, (tools, env) =>
        {
            tools.Restore(parse.GetValue(name)!);
            env.Output.WriteLine($"Restored {parse.GetValue(name)}.");
        }));
        save.Subcommands.Add(restore);
        return save;
    }

    /// <summary>
    /// Commands that write need a writable folder and its log; commands that only read also work on a
    /// read-only folder, logging to the folder when they can. Every failure is one line on stderr and exit 1.
    /// </summary>
    private static int WithTools(CommonOptions options, ParseResult parse, bool writes, Action<SaveTools, DesktopEnvironment> act)
    {
        var environment = options.Environment;
        var folder = options.ResolveDataFolder(parse);
        FileLog? log;
        if (writes)
        {
            // TryOpenLog creates a missing folder and prints its own reason on failure, so nothing
            // more is written here.
            if (!GameLauncher.TryOpenLog(folder, environment, out log))
            {
                return CoinLineCommandLine.Failure;
            }
        }
        else
        {
            // May be null, in which case the command runs without a log; the using statement below
            // and the log?.Write call both accept that.
            log = TryOpenExistingLog(folder, environment);
        }

        using (log)
        {
            try
            {
                act(new SaveTools(new DataFolder(folder), new UtcClock(), log), environment);
                return CoinLineCommandLine.Ok;
            }
            catch (Exception e) when (e is SaveStoreException or IOException or UnauthorizedAccessException)
            {
                environment.Error.WriteLine($"coinline: {e.Message}");
                return CoinLineCommandLine.Failure;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // The log receives the whole exception with its stack trace, while the user sees
                // just the message.
                log?.Write(LogLevel.Info, $"The save command stopped on an error: {e}");
                environment.Error.WriteLine($"coinline: the save command failed: {e.Message}");
                return CoinLineCommandLine.Failure;
            }
        }
    }

    /// <summary>
    /// Never creates the folder, so a read-only command with a mistyped --data-dir leaves no empty
    /// folder behind. A folder that exists but refuses the log file also gives null instead of
    /// stopping the command.
    /// </summary>
    private static FileLog? TryOpenExistingLog(string folder, DesktopEnvironment environment)
    {
        if (!Directory.Exists(folder))
        {
            return null;
        }

        try
        {
            return FileLog.Open(folder, environment.Error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
