/*
 * Stands in for four services with one stateless instance that can be shared: commands do nothing,
 * queries answer none or false, and each task has already ended when it is returned.
 */
namespace Vantaro.Engine.Platform;

/// <summary>What a host gets for the services that it does not supply: each one refuses at once.</summary>
internal sealed class Offline : IRemoteValues, IWebClient, IImageDecoder, INotificationCentre
{
    public static readonly Offline Services = new();

    /// <summary>
    /// Empty accessors drop the handler, so subscribing here keeps no subscriber alive.
    /// </summary>
    public event Action? Activated { add { } remove { } }

    public event Action<int>? Opened { add { } remove { } }

    public FetchStatus LastFetch => FetchStatus.NoServer;

    public DateTime ThrottledUntil => default;

    public bool IsActivated => false;

    public int? OpenedFrom => null;

    public Task FetchAsync() => Task.CompletedTask;

    public string? Find(string key) => null;

    /// <summary>
    /// The error travels in the task and not from the call itself, so a caller meets it where it
    /// reads the task's result.
    /// </summary>
    public Task<byte[]> GetAsync(Uri address, int maxBytes) => Task.FromException<byte[]>(new IOException("This host is offline."));

    public Task<BitmapPicture?> DecodeAsync(byte[] bytes, int maxSide) => Task.FromResult<BitmapPicture?>(null);

    public Task<bool> RequestPermissionAsync() => Task.FromResult(false);

    public void SetDefault(string key, string value)
    {
    }

    public void Activate()
    {
    }

    public void Initialize(NotificationChannel channel)
    {
    }

    public void Schedule(Notification notification, TimeSpan delay)
    {
    }

    public void Cancel(int id)
    {
    }
}
