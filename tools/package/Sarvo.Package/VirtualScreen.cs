using System.Diagnostics;

namespace Sarvo.Package;

/// <summary>
/// A private Xvfb server. Xvfb picks a free display number itself and reports it (-displayfd), so
/// runs side by side never share a server, as they can with xvfb-run's guessed numbers.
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
    public static VirtualScreen Start(string size)
    {
        var psi = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { "-displayfd", "1", "-screen", "0", size + "x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        Process server;
        try
        {
            server = Process.Start(psi)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new PackageException("Xvfb is needed to play the package (Debian: apt-get install xvfb)");
        }
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(30)) || !int.TryParse(line.Result, out int number))
        {
            try { server.Kill(); } catch (InvalidOperationException) { }
            server.Dispose();
            throw new PackageException("Xvfb did not start");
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
