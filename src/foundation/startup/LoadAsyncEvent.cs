using CoinLine.Platform.Scene;

namespace CoinLine.Foundation;

/// <summary>A progress report of an asynchronous scene load; <paramref name="loadedScene"/> is set with the final report.</summary>
public delegate void LoadAsyncEvent(float progress, bool isDone, Scene? loadedScene);
