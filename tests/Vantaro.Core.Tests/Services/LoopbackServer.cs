using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vantaro.Core.Tests.Services;

/// <summary>A web server on this machine alone, which answers each path with whatever bytes a test has given it.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, byte[]> _answers = [];
    private readonly CancellationTokenSource _closing = new();

    public LoopbackServer()
    {
        _listener.Start();
        Task.Run(Accept);
    }

    public ConcurrentQueue<string> Requests { get; } = [];

    public string AddressOf(string path) => $"http://{_listener.LocalEndpoint}/{path}";

    public string Serve(string path, string text, int status = 200) => Serve(path, Encoding.UTF8.GetBytes(text), status);

    /// <param name="withheld">Bytes that the answer promises and never sends.</param>
    public string Serve(string path, byte[] body, int status = 200, int withheld = 0)
    {
        _answers[path] = [.. Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Length: {body.Length + withheld}\r\n\r\n"), .. body];
        return AddressOf(path);
    }

    public void Dispose()
    {
        _closing.Cancel();
        _listener.Dispose();
    }

    private async Task Accept()
    {
        while (true)
        {
            _ = Answer(await _listener.AcceptTcpClientAsync(_closing.Token));
        }
    }

    // A path that has no answer is left hanging. It is always the client that hangs up.
    private async Task Answer(TcpClient client)
    {
        using var connection = client;
        using var reader = new StreamReader(client.GetStream());
        var path = (await reader.ReadLineAsync(_closing.Token))!.Split(' ')[1][1..];
        Requests.Enqueue(path);
        await client.GetStream().WriteAsync(_answers.GetValueOrDefault(path, []), _closing.Token);
        await reader.ReadToEndAsync(_closing.Token);
    }
}
