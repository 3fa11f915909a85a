using System.Globalization;

namespace CoinLine.Platform.Persistence;

/// <summary>
/// One game per data folder: an exclusive OS lock on <c>coinline.lock</c>, held from <see cref="Acquire"/> to
/// <see cref="Dispose"/>. The kernel drops it when the process ends, a crash included, so a stale file never
/// blocks a start. The holder's process id is written beside it (the locked file cannot be read by others).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "coinline.lock";
    public const string OwnerFileName = "coinline.lock.owner";

    private readonly FileStream _stream;
    private readonly string _ownerPath;

    private DataFolderLock(FileStream stream, string ownerPath)
    {
        _stream = stream;
        _ownerPath = ownerPath;
    }

    /// <summary>
    /// Takes the folder's lock; throws <see cref="SaveStoreException"/> (<see cref="SaveStoreError.InUse"/>)
    /// naming the other process when it holds the lock, or (<see cref="SaveStoreError.FolderNotWritable"/>)
    /// when the lock file cannot be made.
    /// </summary>
    public static DataFolderLock Acquire(string folder, string purpose)
    {
        var path = Path.Combine(folder, FileName);
        var ownerPath = Path.Combine(folder, OwnerFileName);
        FileStream stream;
        try
        {
            // FileShare.None takes an exclusive flock on Unix and a share lock on Windows.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new SaveStoreException(SaveStoreError.InUse,
                $"Another CoinLine ({Owner(ownerPath)}) is using the data folder {folder}; {purpose}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveStoreException(SaveStoreError.FolderNotWritable, $"The data folder {folder} cannot be locked: {e.Message}", e);
        }

        try
        {
            File.WriteAllText(ownerPath, Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The lock holds without the note; a second game then names no process id.
        }

        return new DataFolderLock(stream, ownerPath);
    }

    public void Dispose()
    {
        try
        {
            File.Delete(_ownerPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        _stream.Dispose();
    }

    private static string Owner(string ownerPath)
    {
        try
        {
            var text = File.ReadAllText(ownerPath).Trim();
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var pid) ? $"process {pid}" : "another process";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "another process";
        }
    }
}
