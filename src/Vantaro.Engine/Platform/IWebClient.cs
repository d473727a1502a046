namespace Vantaro.Engine.Platform;

/// <summary>Downloads over HTTP. A routine waits for the task; it must never block on it.</summary>
public interface IWebClient
{
    /// <summary>Fails on anything but a whole, successful answer of at most that size within the client's time limit.</summary>
    Task<byte[]> GetAsync(Uri address, int maxBytes);
}
