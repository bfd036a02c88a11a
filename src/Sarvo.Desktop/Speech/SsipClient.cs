using System.Globalization;
using System.Net.Sockets;
using System.Text;

namespace Sarvo.Desktop;

/// <summary>A reply of speech-dispatcher: its code, its data lines and its closing text.</summary>
public sealed record SsipReply(int Code, IReadOnlyList<string> Data, string Text)
{
    public bool Ok => Code is >= 200 and < 300;
}

/// <summary>speech-dispatcher answered with an error code.</summary>
public sealed class SsipException(string command, SsipReply reply)
    : IOException($"speech-dispatcher refused {command}: {reply.Code} {reply.Text}")
{
    public SsipReply Reply { get; } = reply;
}

/// <summary>
/// One connection to speech-dispatcher over its text protocol: a command is one line ended by CR LF,
/// a reply is "NNN-data" lines closed by "NNN text". A message after SPEAK ends with a line holding
/// only a dot, so a line of the text that starts with a dot gets a second one. Every read and write
/// has a time limit: a service that stops answering throws instead of holding the caller.
/// </summary>
public sealed class SsipClient : IDisposable
{
    /// <summary>Longest reply line read; a service sending more is broken.</summary>
    public const int MaxLine = 8192;

    readonly Socket socket;
    readonly byte[] buffer = new byte[1024];
    int start, end;

    SsipClient(Socket socket) => this.socket = socket;

    public static SsipClient Connect(SpeechdAddress address, TimeSpan timeout)
    {
        var endPoint = address.EndPoint;
        var socket = endPoint is System.Net.Sockets.UnixDomainSocketEndPoint
            ? new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
            : new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            using var cts = new CancellationTokenSource(timeout);
            socket.ConnectAsync(endPoint, cts.Token).AsTask().GetAwaiter().GetResult();
            int ms = (int)timeout.TotalMilliseconds;
            socket.ReceiveTimeout = ms;
            socket.SendTimeout = ms;
            return new SsipClient(socket);
        }
        catch (OperationCanceledException)
        {
            socket.Dispose();
            throw new TimeoutException($"speech-dispatcher at {address} did not accept within {timeout.TotalSeconds:0.#} s");
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Sends one command and reads its reply; an error code throws.</summary>
    public SsipReply Command(string command)
    {
        if (command.AsSpan().IndexOfAny('\r', '\n') >= 0)
            throw new ArgumentException("a command is one line", nameof(command));
        Write(command + "\r\n");
        return Expect(command, ReadReply());
    }

    /// <summary>Queues one message; returns its reply (the data holds the message's id).</summary>
    public SsipReply Speak(string text)
    {
        var begin = Command("SPEAK");
        if (begin.Code != 230)
            throw new SsipException("SPEAK", begin);
        Write(MessageData(text));
        return Expect("the message", ReadReply());
    }

    /// <summary>The text as message data: CR LF line ends, a leading dot doubled, closed by a lone dot.</summary>
    public static string MessageData(string text)
    {
        var sb = new StringBuilder(text.Length + 8);
        foreach (var line in text.Replace("\r\n", "\n").Replace('\r', '\n').Split('\n'))
        {
            if (line.StartsWith('.')) sb.Append('.');
            sb.Append(line).Append("\r\n");
        }
        return sb.Append(".\r\n").ToString();
    }

    static SsipReply Expect(string what, SsipReply reply) => reply.Ok ? reply : throw new SsipException(what, reply);

    void Write(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        int sent = 0;
        while (sent < bytes.Length)
            sent += socket.Send(bytes, sent, bytes.Length - sent, SocketFlags.None);
    }

    SsipReply ReadReply()
    {
        var data = new List<string>();
        while (true)
        {
            string line = ReadLine();
            if (line.Length < 4 || !int.TryParse(line.AsSpan(0, 3), NumberStyles.None, CultureInfo.InvariantCulture, out int code) || line[3] is not ('-' or ' '))
                throw new IOException($"speech-dispatcher sent a line that is no reply: '{Shorten(line)}'");
            if (line[3] == '-')
            {
                data.Add(line[4..]);
                continue;
            }
            return new SsipReply(code, data, line[4..]);
        }
    }

    string ReadLine()
    {
        var bytes = new List<byte>();
        while (true)
        {
            if (start == end)
            {
                int got;
                try
                {
                    got = socket.Receive(buffer);
                }
                catch (SocketException e) when (e.SocketErrorCode == SocketError.TimedOut || e.SocketErrorCode == SocketError.WouldBlock)
                {
                    throw new TimeoutException("speech-dispatcher did not answer in time", e);
                }
                if (got == 0)
                    throw new IOException("speech-dispatcher closed the connection");
                start = 0;
                end = got;
            }
            byte b = buffer[start++];
            if (b == (byte)'\n')
            {
                if (bytes.Count > 0 && bytes[^1] == (byte)'\r') bytes.RemoveAt(bytes.Count - 1);
                return Encoding.UTF8.GetString(bytes.ToArray());
            }
            if (bytes.Count >= MaxLine)
                throw new IOException("speech-dispatcher sent a line that never ends");
            bytes.Add(b);
        }
    }

    static string Shorten(string line) => line.Length > 60 ? line[..60] + "…" : line;

    public void Dispose()
    {
        try
        {
            if (socket.Connected)
                Write("QUIT\r\n");
        }
        catch (Exception) { /* closing anyway */ }
        socket.Dispose();
    }
}
