using System.CommandLine;
using CoinLine.Desktop.Cli;
using CoinLine.Desktop.Game;
using CoinLine.Persistence;
using CoinLine.Platform.Persistence;

namespace CoinLine.Desktop.Commands;

/// <summary><c>coinline save export|import|backups|restore</c>: the save as JSON, and its backups.</summary>
public sealed class SaveCommand : IDesktopCommand
{
    public Command Create(CommonOptions options)
    {
        var save = new Command("save", "Export, import, list or restore the save");

        var export = new Command("export", "Print the whole save as one JSON object");
        export.SetAction(parse => WithTools(options, parse, (tools, env) => env.Output.WriteLine(tools.Export())));
        save.Subcommands.Add(export);

        var file = new Argument<string>("FILE") { Description = "A JSON file written by 'save export'" };
        var import = new Command("import", "Replace the save with an exported JSON file (checked first; a bad file changes nothing)");
        import.Arguments.Add(file);
        import.SetAction(parse => WithTools(options, parse, (tools, env) =>
        {
            tools.ImportFile(parse.GetValue(file)!);
            env.Output.WriteLine("Save imported.");
        }));
        save.Subcommands.Add(import);

        var backups = new Command("backups", "List the save's backups: time, balance and board size");
        backups.SetAction(parse => WithTools(options, parse, (tools, env) =>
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
        restore.SetAction(parse => WithTools(options, parse, (tools, env) =>
        {
            tools.Restore(parse.GetValue(name)!);
            env.Output.WriteLine($"Restored {parse.GetValue(name)}.");
        }));
        save.Subcommands.Add(restore);
        return save;
    }

    private static int WithTools(CommonOptions options, ParseResult parse, Action<SaveTools, DesktopEnvironment> act)
    {
        var environment = options.Environment;
        var folder = options.ResolveDataFolder(parse);
        if (!GameLauncher.TryOpenLog(folder, environment, out var log))
        {
            return CoinLineCommandLine.Failure;
        }

        using (log)
        {
            try
            {
                act(new SaveTools(new DataFolder(folder), new SystemClock(), log), environment);
                return CoinLineCommandLine.Ok;
            }
            catch (SaveStoreException e)
            {
                environment.Error.WriteLine($"coinline: {e.Message}");
                return CoinLineCommandLine.Failure;
            }
            catch (IOException e)
            {
                environment.Error.WriteLine($"coinline: {e.Message}");
                return CoinLineCommandLine.Failure;
            }
        }
    }
}
