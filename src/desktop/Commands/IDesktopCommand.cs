using System.CommandLine;
using CoinLine.Desktop.Cli;

namespace CoinLine.Desktop.Commands;

/// <summary>
/// A subcommand of <c>coinline</c>. Put each in its own file in this folder with a public parameterless
/// constructor; the command line finds every implementation in this assembly and adds it under the root.
/// Its action returns the process exit code (0 ok, 1 failure, 2 bad usage).
/// </summary>
public interface IDesktopCommand
{
    Command Create(CommonOptions options);
}
