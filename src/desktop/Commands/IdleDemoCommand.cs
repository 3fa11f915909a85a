/*
 * Adds the idle-demo subcommand, which runs through the same GameLauncher as the game but hands it
 * IdleDemoServices.Play as the scene to start. The options are packed into a GameRunOptions, and
 * the launcher's exit code becomes the command's own. The launcher still opens the log and locks
 * the data folder, so the demo cannot share a folder with another running game.
 */
using System.CommandLine;
using CoinLine.Desktop.Cli;
using CoinLine.Desktop.Game;

namespace CoinLine.Desktop.Commands;

/// <summary>
/// <c>coinline idle-demo</c>: a small walking idle game on the idle-building framework, windowed or headless,
/// saved in its own database inside the data folder.
/// </summary>
public sealed class IdleDemoCommand : IDesktopCommand
{
    public Command Create(CommonOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var headless = new Option<bool>("--headless") { Description = "Run without a window (frames of 1/60 s, as fast as possible)" };
        var frames = NumberOptions.WholeNumber("--frames", "Stop after N frames", minimum: 0);
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as a PNG (windowed runs)", HelpName = "FILE" };
        var command = new Command("idle-demo", "Play the idle-building demo: walk, carry wood and planks, build a sawmill and a grove");
        command.Options.Add(headless);
        command.Options.Add(frames);
        command.Options.Add(screenshot);
        // Runs while the command line is parsed, so the clash is reported as a usage error before
        // a data folder or log is touched.
        command.Validators.Add(r =>
        {
            if (r.GetValue(headless) && r.GetValue(screenshot) is not null)
            {
                r.AddError("--screenshot needs a window; drop --headless");
            }
        });
        command.SetAction(parse => GameLauncher.Run(
            new GameRunOptions(
                options.ResolveDataFolder(parse),
                parse.GetValue(options.Seed),
                parse.GetValue(headless),
                parse.GetValue(frames),
                parse.GetValue(screenshot)),
            options.Environment,
            IdleDemoServices.Play));
        return command;
    }
}
