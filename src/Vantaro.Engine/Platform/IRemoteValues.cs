namespace Vantaro.Engine.Platform;

public enum FetchStatus
{
    Pending,
    Succeeded,
    Throttled,
    Failed,

    /// <summary>Nobody has named a server to ask.</summary>
    NoServer,
}

/// <summary>Named values that an operator keeps on a server. Fetched values are read only once they are activated.</summary>
public interface IRemoteValues
{
    event Action? Activated;

    FetchStatus LastFetch { get; }

    /// <summary>Universal time. It means something only after a throttled fetch.</summary>
    DateTime ThrottledUntil { get; }

    bool IsActivated { get; }

    void SetDefault(string key, string value);

    /// <summary>Always asks the server. The task may end on any thread.</summary>
    Task FetchAsync();

    void Activate();

    /// <summary>The activated value as text, else the default.</summary>
    string? Find(string key);
}
