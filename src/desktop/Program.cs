/*
 * Passes the arguments and process environment to CoinLineCommandLine.Run, whose result becomes
 * the exit code.
 */
using CoinLine.Desktop.Cli;

namespace CoinLine.Desktop;

public static class Program
{
    public static int Main(string[] args) => CoinLineCommandLine.Run(args, DesktopEnvironment.FromProcess());
}
