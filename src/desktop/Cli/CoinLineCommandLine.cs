/*
 * Builds the root command with System.CommandLine, parses the arguments and turns the outcome into
 * an exit code. Run calls Build, reports the first usage error itself, and otherwise lets the
 * library invoke either the root action, which starts the game, or the chosen subcommand.
 * Subcommands are found by reflection and all receive the same CommonOptions instance that
 * supplies the root's shared options. Values are looked up by option object, so the instances
 * added to the root must be the ones the action reads.
 */
using System.CommandLine;
using System.Reflection;
using CoinLine.Desktop.Commands;
using CoinLine.Desktop.Game;
using CoinLine.Platform.Ads;

namespace CoinLine.Desktop.Cli;

/// <summary>
/// The <c>coinline</c> command line: without a subcommand it runs the game (windowed or headless); the
/// subcommands come from every <see cref="IDesktopCommand"/> in this assembly. Usage errors print one line on
/// the error stream and exit with 2.
/// </summary>
public static class CoinLineCommandLine
{
    /// <summary>
    /// Exit codes seen by the calling shell. Run returns Usage itself; other codes come from the
    /// action that was invoked.
    /// </summary>
    public const int Ok = 0;
    public const int Failure = 1;
    public const int Usage = 2;

    /// <summary>Parses and runs; the game itself runs through <paramref name="runGame"/> (the real launcher unless a test swaps it).</summary>
    public static int Run(string[] args, DesktopEnvironment environment, Func<GameRunOptions, DesktopEnvironment, int>? runGame = null)
    {
        var root = Build(environment, runGame ?? GameLauncher.Run);
        var result = root.Parse(args);
        // Returning here means no action runs on a faulty command line, so a parser may return a
        // placeholder value once it has added an error.
        if (result.Errors.Count > 0)
        {
            environment.Error.WriteLine($"coinline: {FirstLine(result.Errors[0].Message)} (see --help)");
            return Usage;
        }

        return result.Invoke(new InvocationConfiguration { Output = environment.Output, Error = environment.Error });
    }

    /// <summary>
    /// Assembles the whole command tree without running anything; the lambdas below read their
    /// values only when a command line is parsed or invoked.
    /// </summary>
    public static RootCommand Build(DesktopEnvironment environment, Func<GameRunOptions, DesktopEnvironment, int> runGame)
    {
        var common = new CommonOptions(environment);
        var headless = new Option<bool>("--headless") { Description = "Run the game without a window (frames of 1/60 s, as fast as possible)" };
        // Null when the option is absent, which stays distinct from an explicit 0; -1 is refused
        // as a usage error.
        var frames = NumberOptions.WholeNumber("--frames", "Stop after N frames", minimum: 0);
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as a PNG (windowed runs)", HelpName = "FILE" };

        var ads = new Option<string>("--ads")
        {
            Description = "Adverts: watch (on screen, skippable), instant (every advert finishes at once) or none (never available)",
            HelpName = "MODE",
            DefaultValueFactory = _ => "watch",
        };
        // Any other word becomes a parse error, so Run stops before the action turns the word into
        // a mode.
        ads.AcceptOnlyFromAmong("watch", "instant", "none");
        var remoteConfig = new Option<Uri?>("--remote-config")
        {
            Description = "Fetch the remote configuration from this http(s) address in the background; it applies from the next start",
            HelpName = "URL",
            CustomParser = r => Uri.TryCreate(r.Tokens[0].Value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
                ? uri
                : Fail(r, $"--remote-config needs an http or https address, not '{r.Tokens[0].Value}'"),
        };
        var autoplay = new Option<bool>("--autoplay") { Description = "Let the game play itself like an attentive player (seeded by --seed)" };
        var strategy = StrategyOption.Single();
        // Hidden leaves an option out of the help text, yet it still parses like the others.
        var renderCheck = new Option<bool>("--render-check") { Description = "Draw the renderer's test card over the game", Hidden = true };
        var showOffer = new Option<CoinLine.Foundation.MonetizationType?>("--show-offer") { Description = "Open this offer's pop-up a second after the start, to look at it", Hidden = true };

        var developer = new Option<bool>("--dev") { Description = "Developer mode: the A (add a million) and B (spend all but 1) keys act" };

        var root = new RootCommand("CoinLine: a portrait clicker-idle coin game. Without a command, plays the game.");
        root.Options.Add(common.DataDir);
        root.Options.Add(common.Seed);
        root.Options.Add(headless);
        root.Options.Add(frames);
        root.Options.Add(screenshot);
        root.Options.Add(common.ConfigFile);
        root.Options.Add(ads);
        root.Options.Add(remoteConfig);
        root.Options.Add(autoplay);
        root.Options.Add(strategy);
        root.Options.Add(renderCheck);
        root.Options.Add(showOffer);
        root.Options.Add(developer);
        // Checks a pair of options that no single option's parser can judge: --headless with
        // --screenshot is refused, while either one alone passes.
        root.Validators.Add(r =>
        {
            if (r.GetValue(headless) && r.GetValue(screenshot) is not null)
            {
                r.AddError("--screenshot needs a window; drop --headless");
            }
        });
        // Runs only when no subcommand was given. The number runGame returns becomes the exit
        // code.
        root.SetAction(parse => runGame(
            new GameRunOptions(
                common.ResolveDataFolder(parse),
                parse.GetValue(common.Seed),
                parse.GetValue(headless),
                parse.GetValue(frames),
                parse.GetValue(screenshot),
                parse.GetValue(renderCheck),
                AdNetworkOptions.TryParseMode(parse.GetValue(ads), out var mode) ? mode : AdNetworkMode.Watch,
                // Full now: the window runs in the data folder.
                parse.GetValue(common.ConfigFile) is { } config ? Path.GetFullPath(config) : null,
                parse.GetValue(remoteConfig),
                parse.GetValue(autoplay),
                parse.GetValue(showOffer),
                parse.GetValue(developer),
                parse.GetValue(strategy)),
            environment));

        foreach (var command in DiscoverCommands())
        {
            root.Subcommands.Add(command.Create(common));
        }

        return root;
    }

    /// <summary>
    /// Finds each concrete class that implements IDesktopCommand, so a new command needs no
    /// registration here, but it must have a public parameterless constructor for Activator to
    /// call. Instances are created one by one as the caller enumerates.
    /// </summary>
    private static IEnumerable<IDesktopCommand> DiscoverCommands()
    {
        var types = new List<Type>();
        foreach (var type in typeof(IDesktopCommand).Assembly.GetTypes())
        {
            if (type is { IsClass: true, IsAbstract: false } && typeof(IDesktopCommand).IsAssignableFrom(type))
            {
                types.Add(type);
            }
        }

        // Reflection promises no useful order, so the types are sorted to keep the help listing
        // stable. The sort key is the class name, not the name typed on the command line.
        types.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        foreach (var type in types)
        {
            yield return (IDesktopCommand)Activator.CreateInstance(type)!;
        }
    }

    /// <summary>
    /// Returns null as well as recording the error, which lets a parser written as one conditional
    /// expression use it as its failing branch.
    /// </summary>
    private static Uri? Fail(System.CommandLine.Parsing.ArgumentResult result, string message)
    {
        result.AddError(message);
        return null;
    }

    private static string FirstLine(string message)
    {
        // Cuts at the first carriage return or line feed, whichever comes first: "bad\r\nmore"
        // becomes "bad", and a message with neither is returned whole.
        var end = message.AsSpan().IndexOfAny('\r', '\n');
        return end < 0 ? message : message[..end];
    }
}
