/*
 * Works out the endpoint the speech-dispatcher client connects to. FromEnvironment reads variables
 * through a delegate, so a caller can hide or replace one, and leaves a given address to Parse,
 * whose null it turns into a FormatException. IsDefault is true just for the path built here, and
 * the engine starts the service only for such an address.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Sarvo.Desktop;

/// <summary>
/// Where speech-dispatcher listens: SPEECHD_ADDRESS when set ("unix_socket:PATH" or
/// "inet_socket:HOST[:PORT]"), else its socket under the user's runtime folder.
/// </summary>
public sealed record SpeechdAddress(EndPoint EndPoint, bool IsDefault)
{
    public const int DefaultPort = 6560;

    public static SpeechdAddress FromEnvironment(Func<string, string?> env)
    {
        string? given = env("SPEECHD_ADDRESS");
        if (!string.IsNullOrWhiteSpace(given))
            return Parse(given.Trim()) ?? throw new FormatException($"SPEECHD_ADDRESS '{given}' is neither unix_socket:PATH nor inet_socket:HOST[:PORT]");
        string? runtime = env("XDG_RUNTIME_DIR");
        // Without a runtime folder, a HOME of /home/u gives
        // /home/u/.cache/speech-dispatcher/speechd.sock.
        string folder = !string.IsNullOrEmpty(runtime)
            ? runtime
            : Path.Combine(env("HOME") ?? Path.GetTempPath(), ".cache");
        return new SpeechdAddress(new UnixDomainSocketEndPoint(Path.Combine(folder, "speech-dispatcher", "speechd.sock")), true);
    }

    public static SpeechdAddress? Parse(string text)
    {
        if (text.StartsWith("unix_socket:", StringComparison.Ordinal))
        {
            string path = text["unix_socket:".Length..];
            return path.Length > 0 ? new SpeechdAddress(new UnixDomainSocketEndPoint(path), false) : null;
        }
        if (text.StartsWith("inet_socket:", StringComparison.Ordinal))
        {
            string rest = text["inet_socket:".Length..];
            int port = DefaultPort;
            int colon = rest.LastIndexOf(':');
            // A closing bracket at the end means an IPv6 address without a port: "[::1]" keeps
            // 6560, while "[::1]:7000" is split at its last colon into "[::1]" and 7000.
            if (colon > 0 && !rest.EndsWith(']'))
            {
                // NumberStyles.None accepts digits alone, so a sign, a space or an empty port
                // gives null.
                if (!int.TryParse(rest[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out port) || port is < 1 or > 65535)
                    return null;
                rest = rest[..colon];
            }
            rest = rest.Trim('[', ']');
            if (rest.Length == 0) return null;
            // A host name stays unresolved here.
            return new SpeechdAddress(IPAddress.TryParse(rest, out var ip) ? new IPEndPoint(ip, port) : new DnsEndPoint(rest, port), false);
        }
        return null;
    }

    public override string ToString() => EndPoint is UnixDomainSocketEndPoint unix ? unix.ToString()! : EndPoint.ToString()!;
}
