namespace CoinLine.Platform.Persistence;

/// <summary>A file operation run by the writer thread in queue order, which a caller may wait for.</summary>
internal sealed class DatabaseTask(string path)
{
    private readonly ManualResetEventSlim _done = new();

    public string Path { get; } = path;

    public Exception? Error { get; private set; }

    public SaveSnapshot? Result { get; set; }

    public void Complete(Exception? error)
    {
        Error = error;
        _done.Set();
    }

    public bool Wait(TimeSpan timeout) => _done.Wait(timeout);
}
