/*
 * Answers HTTP requests over a real loopback socket with responses that a test stores beforehand.
 * The constructor starts an accept loop, which hands a new connection to its own task; that task
 * reads the request head, looks its path up in the route table and writes the stored bytes. The
 * table is filled from the test's thread while handlers read it, so access goes through its lock.
 * Dispose cancels the shared token, which ends the loop and the handlers still waiting.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Forgekit.Tests.Services.Network;

/// <summary>
/// A minimal HTTP/1.1 server on 127.0.0.1 for the download tests. Each path answers with a fixed
/// response; a path mapped to none never answers. It stops when disposed.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 makes the system pick a free port, so servers running side by side do not collide.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    /// <summary>
    /// A null value marks a path that hangs; a path absent from the table gets a 404 instead.
    /// </summary>
    private readonly Dictionary<string, byte[]?> routes = new(StringComparer.Ordinal);
    private readonly List<TcpClient> clients = new();
    private readonly Task loop;

    public LoopbackServer()
    {
        // Start has to come before the port is read, because the real port number exists only once
        // the socket is bound.
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        loop = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>Answers <paramref name="path"/> with a status, a content type and a body; with or without a length header.</summary>
    public void Serve(string path, int status, string contentType, byte[] body, bool announceLength = true)
    {
        var head = new StringBuilder();
        head.Append($"HTTP/1.1 {status} {(status == 200 ? "OK" : status == 404 ? "Not Found" : "Status")}\r\n");
        head.Append($"Content-Type: {contentType}\r\n");
        // Without this header the client learns where the body ends only when the connection
        // closes.
        if (announceLength) head.Append($"Content-Length: {body.Length}\r\n");
        head.Append("Connection: close\r\n\r\n");
        byte[] h = Encoding.ASCII.GetBytes(head.ToString());
        var all = new byte[h.Length + body.Length];
        h.CopyTo(all, 0);
        body.CopyTo(all, h.Length);
        lock (routes) routes[path] = all;
    }

    /// <summary>Accepts requests for <paramref name="path"/> and never answers them.</summary>
    public void Hang(string path)
    {
        lock (routes) routes[path] = null;
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            lock (clients) clients.Add(client);
            _ = Task.Run(() => Handle(client));
        }
    }

    private async Task Handle(TcpClient client)
    {
        try
        {
            NetworkStream s = client.GetStream();
            var request = new StringBuilder();
            var buf = new byte[1024];
            // The head may arrive in pieces, so the whole text is searched again after a read; the
            // length bound ends the loop if no blank line comes.
            while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal) && request.Length < 16_384)
            {
                int n = await s.ReadAsync(buf, stop.Token);
                if (n == 0) return;
                request.Append(Encoding.ASCII.GetString(buf, 0, n));
            }
            // "GET /good.png HTTP/1.1" splits at the spaces into method, path and version, so
            // index 1 is the path.
            string path = request.ToString().Split(' ')[1];
            byte[]? response;
            bool known;
            lock (routes) known = routes.TryGetValue(path, out response);
            if (!known) response = Encoding.ASCII.GetBytes("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
            if (response is null)
            {
                await Task.Delay(Timeout.Infinite, stop.Token); // never answer
                return;
            }
            await s.WriteAsync(response, stop.Token);
            await s.FlushAsync(stop.Token);
            // Closing the sending side tells the client that the body is complete, although the
            // socket itself stays open until Dispose.
            client.Client.Shutdown(SocketShutdown.Send);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
        {
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (clients)
        {
            foreach (TcpClient c in clients) c.Dispose();
        }
        try
        {
            loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
        stop.Dispose();
    }
}
