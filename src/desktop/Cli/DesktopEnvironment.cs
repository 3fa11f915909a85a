namespace CoinLine.Desktop.Cli;

/// <summary>What the command line reads from the process: environment variables, the home folder and the
/// console streams. Tests pass their own.</summary>
public sealed class DesktopEnvironment(Func<string, string?> variable, string home, TextWriter output, TextWriter error)
{
    public TextWriter Output { get; } = output;

    public TextWriter Error { get; } = error;

    public string Home { get; } = home;

    public string? Variable(string name) => variable(name);

    public static DesktopEnvironment FromProcess() => new(
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify),
        Console.Out,
        Console.Error);
}
