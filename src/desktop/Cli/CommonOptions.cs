/*
 * Builds the options shared by the game and its subcommands once, in the constructor, and keeps
 * the environment they are resolved against. The same option objects must be used both to register
 * them and to read their values from a parse result.
 */
using System.CommandLine;

namespace CoinLine.Desktop.Cli;

/// <summary>Options every command understands (the game and each subcommand): where the data lives and the seed.</summary>
public sealed class CommonOptions
{
    public CommonOptions(DesktopEnvironment environment)
    {
        Environment = environment;
        DataDir = new Option<string?>("--data-dir")
        {
            Description = "Folder for saves, logs and caches (default: $COINLINE_DATA_DIR, else $XDG_DATA_HOME/coinline, else ~/.local/share/coinline)",
            HelpName = "DIR",
            Recursive = true,
        };
        // An absent option yields null and passes, leaving the default to ResolveDataFolder; a
        // blank name that was typed becomes a usage error.
        DataDir.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is { } folder && PathChecks.DataFolder(folder) is { } problem)
            {
                r.AddError(problem);
            }
        });
        Seed = NumberOptions.WholeNumber("--seed", "Seed of the game's random source (default: a fresh one, written to the log)");
        // Recursive makes the option valid after a subcommand's name too; WholeNumber does not set
        // it.
        Seed.Recursive = true;
        ConfigFile = new Option<string?>("--config")
        {
            Description = "A JSON object of configuration key to text that overrides the remote and built-in values",
            HelpName = "FILE",
            Recursive = true,
        };
    }

    public Option<string?> ConfigFile { get; }

    public DesktopEnvironment Environment { get; }

    public Option<string?> DataDir { get; }

    public Option<int?> Seed { get; }

    /// <summary>The data folder this command line asks for, before it is created.</summary>
    public string ResolveDataFolder(ParseResult result) =>
        Storage.DataFolderLocator.Resolve(result.GetValue(DataDir), Environment.Variable, Environment.Home);
}
