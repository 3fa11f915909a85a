using CoinLine.Platform.Core;

namespace CoinLine.Platform.Config;

/// <summary>
/// Fetches the remote configuration over HTTP in the background and stores it as the cache used from the next
/// start. A failed, slow or malformed fetch is logged and changes nothing; the cache is replaced atomically.
/// </summary>
public static class RemoteConfigFetcher
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Starts the fetch; the returned task never faults (false: nothing was stored).</summary>
    public static Task<bool> FetchToCacheAsync(Uri url, string cacheFile, ILog log, TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        return Task.Run(async () =>
        {
            try
            {
                if (url.Scheme != Uri.UriSchemeHttp && url.Scheme != Uri.UriSchemeHttps)
                {
                    throw new ArgumentException($"only http and https are fetched, not {url.Scheme}");
                }

                using var client = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: false);
                client.Timeout = timeout ?? DefaultTimeout;
                var body = await client.GetStringAsync(url).ConfigureAwait(false);
                LayeredRemoteConfig.ParseObject(body);
                var temp = cacheFile + ".tmp";
                await File.WriteAllTextAsync(temp, body).ConfigureAwait(false);
                File.Move(temp, cacheFile, overwrite: true);
                log.Write(LogLevel.Info, $"Remote configuration fetched from {url}; it applies from the next start.");
                return true;
            }
            catch (Exception e)
            {
                log.Write(LogLevel.Warning, $"Remote configuration fetch from {url} failed: {e.Message}");
                return false;
            }
        });
    }
}
