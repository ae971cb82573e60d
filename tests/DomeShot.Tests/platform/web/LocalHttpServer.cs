using System.Net;
using System.Net.Sockets;
using System.Text;

namespace DomeShot.Tests.Platform.Web
{
    /// <summary>
    /// Answers every request on 127.0.0.1 with one body of repeated bytes, generated as it is written so that even
    /// a huge answer costs the test no memory. Stops by itself after half a minute.
    /// </summary>
    internal sealed class LocalHttpServer : IDisposable
    {
        public const byte Fill = (byte)'x';

        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        private readonly CancellationTokenSource stop = new(TimeSpan.FromSeconds(30));
        private readonly List<Task> answers = new();
        private readonly long bodyBytes;
        private readonly bool announceLength;
        private long bytesSent;

        public LocalHttpServer(long bodyBytes, bool announceLength)
        {
            this.bodyBytes = bodyBytes;
            this.announceLength = announceLength;
            listener.Start();
            Url = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
            _ = AcceptAsync();
        }

        public string Url { get; }

        /// <summary>Body bytes the clients took before they hung up.</summary>
        public long BytesSent => Interlocked.Read(ref bytesSent);

        /// <summary>Waits until every answer begun so far has been written out or given up by its client.</summary>
        public Task AnswersDone()
        {
            lock (answers) return Task.WhenAll(answers.ToArray()).WaitAsync(TimeSpan.FromSeconds(10));
        }

        public void Dispose()
        {
            stop.Cancel();
            listener.Stop();
            stop.Dispose();
        }

        private async Task AcceptAsync()
        {
            try
            {
                while (true)
                {
                    TcpClient client = await listener.AcceptTcpClientAsync(stop.Token);
                    lock (answers) answers.Add(AnswerAsync(client));
                }
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
            }
        }

        private async Task AnswerAsync(TcpClient client)
        {
            using (client)
            {
                try
                {
                    NetworkStream stream = client.GetStream();
                    if (!await ReadRequestHead(stream)) return;
                    string head = "HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nConnection: close\r\n" +
                                  (announceLength ? $"Content-Length: {bodyBytes}\r\n" : "") + "\r\n";
                    await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
                    byte[] chunk = new byte[64 * 1024];
                    Array.Fill(chunk, Fill);
                    for (long sent = 0; sent < bodyBytes;)
                    {
                        int n = (int)Math.Min(chunk.Length, bodyBytes - sent);
                        await stream.WriteAsync(chunk.AsMemory(0, n), stop.Token);
                        sent += n;
                        Interlocked.Add(ref bytesSent, n);
                    }
                }
                catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
                {
                    // The client hung up before the end, as a capped read does.
                }
            }
        }

        private async Task<bool> ReadRequestHead(NetworkStream stream)
        {
            byte[] buffer = new byte[8192];
            int total = 0;
            while (total < buffer.Length)
            {
                int n = await stream.ReadAsync(buffer.AsMemory(total), stop.Token);
                if (n == 0) return false;
                total += n;
                if (buffer.AsSpan(0, total).IndexOf("\r\n\r\n"u8) >= 0) return true;
            }
            return false;
        }
    }
}
