namespace CoinLine.Desktop.Storage;

/// <summary>Creates the data folder when missing and proves it can be written.</summary>
public static class DataFolderAccess
{
    /// <summary>Null when the folder is ready; otherwise why it cannot be used.</summary>
    public static string? Prepare(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"cannot write to the data folder {folder}: {e.Message}";
        }
    }
}
