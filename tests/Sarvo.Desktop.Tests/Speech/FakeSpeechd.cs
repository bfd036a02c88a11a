using System.Net.Sockets;
using System.Text;

namespace Sarvo.Desktop.Tests;

/// <summary>
/// A small speech-dispatcher stand-in on a socket of its own: it answers commands as the service
/// does, takes messages after SPEAK (undoing the doubled dots), and can refuse a command, stop
/// answering, or go away after some messages.
/// </summary>
sealed class FakeSpeechd : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "sarvo-ssip-" + Guid.NewGuid().ToString("N")[..8]);
    readonly Socket listener;
    readonly Thread thread;
    readonly object gate = new();
    volatile bool closed;

    public readonly List<string> Commands = new();
    public readonly List<string> Messages = new();
    public int Connections;

    /// <summary>A command starting with this gets an error reply.</summary>
    public string? Refuse;
    /// <summary>Reads commands but never answers.</summary>
    public bool Mute;
    /// <summary>Closes the connection and stops listening once this many messages came.</summary>
    public int? GoneAfterMessages;

    public FakeSpeechd()
    {
        Directory.CreateDirectory(folder);
        SocketPath = Path.Combine(folder, "speechd.sock");
        listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        listener.Bind(new UnixDomainSocketEndPoint(SocketPath));
        listener.Listen(4);
        thread = new Thread(Serve) { IsBackground = true };
        thread.Start();
    }

    public string SocketPath { get; }

    public SpeechdAddress Address => SpeechdAddress.Parse("unix_socket:" + SocketPath)!;

    public string[] SeenCommands() { lock (gate) return Commands.ToArray(); }

    public string[] SeenMessages() { lock (gate) return Messages.ToArray(); }

    /// <summary>Waits, bounded, until the server has taken this many messages.</summary>
    public bool WaitForMessages(int count, int milliseconds = 5000)
    {
        var until = DateTime.UtcNow.AddMilliseconds(milliseconds);
        while (DateTime.UtcNow < until)
        {
            lock (gate) if (Messages.Count >= count) return true;
            Thread.Sleep(10);
        }
        return false;
    }

    void Serve()
    {
        while (!closed)
        {
            Socket client;
            try { client = listener.Accept(); }
            catch (Exception) { return; }
            Interlocked.Increment(ref Connections);
            using (client)
            {
                try { Talk(client); }
                catch (Exception) { /* the client went away */ }
            }
        }
    }

    void Talk(Socket client)
    {
        client.ReceiveTimeout = 10000;
        using var stream = new NetworkStream(client);
        using var reader = new StreamReader(stream, new UTF8Encoding(false));
        void Reply(string text) => stream.Write(Encoding.UTF8.GetBytes(text));
        while (!closed && reader.ReadLine() is { } line)
        {
            lock (gate) Commands.Add(line);
            if (Mute) continue;
            if (Refuse is { } refused && line.StartsWith(refused, StringComparison.Ordinal))
            {
                Reply("410 ERR INVALID LANGUAGE\r\n");
                continue;
            }
            if (line == "QUIT") { Reply("231 HAPPY HACKING\r\n"); return; }
            if (line != "SPEAK") { Reply(line.StartsWith("SET", StringComparison.Ordinal) || line.StartsWith("CANCEL", StringComparison.Ordinal) ? "200 OK\r\n" : "500 ERR INVALID COMMAND\r\n"); continue; }
            Reply("230 OK RECEIVING DATA\r\n");
            var message = new List<string>();
            while (reader.ReadLine() is { } data && data != ".")
                message.Add(data.StartsWith("..", StringComparison.Ordinal) ? data[1..] : data);
            int count;
            lock (gate) { Messages.Add(string.Join("\n", message)); count = Messages.Count; }
            if (GoneAfterMessages is { } last && count >= last)
            {
                closed = true;
                listener.Dispose();
                return;
            }
            Reply($"225-{count}\r\n225 OK MESSAGE QUEUED\r\n");
        }
    }

    public void Dispose()
    {
        closed = true;
        listener.Dispose();
        thread.Join(2000);
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
