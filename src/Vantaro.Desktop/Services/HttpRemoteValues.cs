/*
 * Downloads a flat JSON object and serves its values as strings, with defaults held in memory
 * behind them. FetchAsync stores what it parsed, but Find does not see it until Activate makes it
 * the current set and raises the event, so a download alone changes no answer.
 */
using System.Net;
using System.Text.Json;
using Vantaro.Engine.Platform;

namespace Vantaro.Desktop.Services;

/// <summary>Remote values as one flat JSON object at a web address.</summary>
public sealed class HttpRemoteValues(IWebClient web, Uri address, TimeProvider clock) : IRemoteValues
{
    private const int MaxBytes = 64 * 1024;

    private static readonly TimeSpan ThrottleTime = TimeSpan.FromMinutes(1);

    private readonly Dictionary<string, string> _defaults = [];
    private Dictionary<string, string>? _fetched;
    private Dictionary<string, string>? _active;

    public event Action? Activated;

    public FetchStatus LastFetch { get; private set; }

    public DateTime ThrottledUntil { get; private set; }

    public bool IsActivated => _active is not null;

    public void SetDefault(string key, string value) => _defaults[key] = value;

    /// <summary>
    /// The default answers when nothing has been activated yet, or when the active set lacks the
    /// key.
    /// </summary>
    public string? Find(string key) => _active?.GetValueOrDefault(key) ?? _defaults.GetValueOrDefault(key);

    public async Task FetchAsync()
    {
        LastFetch = FetchStatus.Pending;
        try
        {
            // The field is assigned only after the download and the parse both succeed, so a
            // failed fetch leaves an earlier result ready for Activate.
            _fetched = Parse(await web.GetAsync(address, MaxBytes).ConfigureAwait(false));
            LastFetch = FetchStatus.Succeeded;
        }
        catch (Exception failure)
        {
            var isThrottled = failure is HttpRequestException { StatusCode: HttpStatusCode.TooManyRequests };
            ThrottledUntil = clock.GetUtcNow().UtcDateTime + ThrottleTime;
            LastFetch = isThrottled ? FetchStatus.Throttled : FetchStatus.Failed;
            throw;
        }
    }

    public void Activate()
    {
        if (_fetched is not null)
        {
            _active = _fetched;
            Activated?.Invoke();
        }
    }

    private static Dictionary<string, string> Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(new MemoryStream(bytes));
        Dictionary<string, string> values = [];
        foreach (var property in document.RootElement.EnumerateObject())
        {
            // Text loses its quotes, a number keeps its digits as written, and true becomes
            // "True". A repeated name keeps its last value.
            values[property.Name] = property.Value.ToString();
        }

        return values;
    }
}
