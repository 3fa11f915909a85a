namespace CoinLine.Platform.Core;

/// <summary>The folder the running app keeps its saves, logs and caches in; the host registers it in the world's services.</summary>
public sealed record DataFolder(string Path);
