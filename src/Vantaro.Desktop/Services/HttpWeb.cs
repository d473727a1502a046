using Vantaro.Engine.Platform;

namespace Vantaro.Desktop.Services;

/// <summary>Downloads off the main thread, sending nothing but the request itself.</summary>
/// <param name="timeLimit">For the whole of one download.</param>
public sealed class HttpWeb(TimeSpan timeLimit) : IWebClient
{
    private const int MaxRedirects = 4;

    public Task<byte[]> GetAsync(Uri address, int maxBytes) => Task.Run(async () =>
    {
        // A run makes only a handful of requests, so each can have a client with limits of its own.
        var handler = new SocketsHttpHandler
        {
            UseCookies = false,
            UseProxy = !address.IsLoopback,
            MaxAutomaticRedirections = MaxRedirects,
        };
        using var client = new HttpClient(handler) { Timeout = timeLimit, MaxResponseContentBufferSize = maxBytes };
        return await client.GetByteArrayAsync(address);
    });
}
