namespace CoinLine.Platform.Core;

/// <summary>A fault in game code that a failing host stopped on; the original exception is the inner one.</summary>
public sealed class GameFaultException : Exception
{
    public GameFaultException()
    {
    }

    public GameFaultException(string message)
        : base(message)
    {
    }

    public GameFaultException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
