using CoinLine.Platform.Core;

namespace CoinLine.Platform.Config;

/// <summary>
/// Fetches the remote configuration over HTTP in the background and stores it as the cache used from the next
/// start. A failed, slow, oversized or malformed fetch is logged and changes nothing; the cache is replaced
/// atomically. A body over <see cref="RemoteText.MaxBytes"/> is refused without reading past the bound.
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

                var body = await FetchBodyAsync(url, timeout ?? DefaultTimeout, handler).ConfigureAwait(false);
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

    private static async Task<string> FetchBodyAsync(Uri url, TimeSpan timeout, HttpMessageHandler? handler)
    {
        using var client = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: false);
        // The client's own timeout ends with the headers; this deadline also covers reading the body.
        client.Timeout = Timeout.InfiniteTimeSpan;
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            using var response = await client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();
            if (response.Content.Headers.ContentLength > RemoteText.MaxBytes)
            {
                throw TooLarge();
            }

            await using var stream = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            return await RemoteText.ReadBoundedAsync(stream, deadline.Token).ConfigureAwait(false) ?? throw TooLarge();
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            throw new TimeoutException($"no whole answer within {timeout.TotalSeconds:0.#} s");
        }
    }

    private static InvalidDataException TooLarge() =>
        new($"the body is larger than {RemoteText.MaxBytes / (1 << 20)} MB and is refused");
}
