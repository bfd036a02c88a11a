using System.Diagnostics;

namespace Sarvo.Package;

/// <summary>
/// A private Xvfb server, for a package's run and for each window test. Xvfb picks a free display number
/// itself and reports it (-displayfd), so runs side by side never share a server, as they can with
/// xvfb-run's guessed numbers.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    readonly Process server;
    public readonly string Display;

    VirtualScreen(Process server, string display)
    {
        this.server = server;
        Display = display;
    }

    /// <param name="size">"1280x720"</param>
    /// <param name="keepBetweenClients">the server stays up between the clients a script starts one after another
    /// (-noreset), as a window test's script needs</param>
    public static VirtualScreen Start(string size, bool keepBetweenClients = false)
    {
        var psi = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { "-displayfd", "1", "-screen", "0", size + "x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        if (keepBetweenClients) psi.ArgumentList.Add("-noreset");
        Process server;
        try
        {
            server = Process.Start(psi)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new PackageException("Xvfb is needed for a virtual screen (Debian: apt-get install xvfb xauth xdotool libgl1-mesa-dri)");
        }
        var errors = new System.Text.StringBuilder();
        server.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(30)) || !int.TryParse(line.Result, out int number))
        {
            try { server.Kill(); } catch (InvalidOperationException) { }
            server.WaitForExit(10_000);
            server.Dispose();
            string said;
            lock (errors) said = errors.ToString();
            throw new PackageException($"Xvfb did not start: {said}");
        }
        return new VirtualScreen(server, $":{number}");
    }

    public void Dispose()
    {
        try
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit(10_000);
        }
        catch (InvalidOperationException)
        {
        }
        server.Dispose();
    }
}
