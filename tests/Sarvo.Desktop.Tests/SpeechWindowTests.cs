using System.Diagnostics;
using Sarvo.Runtime;
using Xunit.Abstractions;

namespace Sarvo.Desktop.Tests;

/// <summary>
/// The game speaks through a real speech-dispatcher: one started for the test on a runtime folder of its
/// own, logging every message it queues, so the log shows what the game said in each language.
/// </summary>
public sealed class SpeechWindowTests(ITestOutputHelper output) : IDisposable
{
    readonly string runtime = XSession.NewTempDir();
    readonly string logs = XSession.NewTempDir();
    readonly string config = XSession.NewTempDir();

    public void Dispose()
    {
        StopService();
        foreach (var dir in new[] { runtime, logs, config })
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    string Socket => Path.Combine(runtime, "speech-dispatcher", "speechd.sock");
    string PidFile => Path.Combine(runtime, "speech-dispatcher", "pid", "speech-dispatcher.pid");
    string ServiceLog => Path.Combine(logs, "speech-dispatcher.log");

    /// <summary>Starts the service as a daemon on the test's own runtime folder; false when it is not installed here.</summary>
    bool StartService()
    {
        if (!XSession.OnPath("speech-dispatcher"))
        {
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true",
                "the speech window test needs speech-dispatcher: install speech-dispatcher speech-dispatcher-espeak-ng espeak-ng");
            return false;
        }
        // the system's configuration, with a silent sound device: a voice that cannot open its sound never finishes
        // speaking, and then the service answers no cancel (the game would rightly give up on it)
        CopyFolder("/etc/speech-dispatcher", config);
        File.AppendAllText(Path.Combine(config, "speechd.conf"), "\nAudioOutputMethod \"alsa\"\nAudioALSADevice \"null\"\n");
        var start = new ProcessStartInfo("speech-dispatcher") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-d", "-l", "5", "-t", "60", "-L", logs, "-C", config })
            start.ArgumentList.Add(arg);
        start.Environment["XDG_RUNTIME_DIR"] = runtime;
        using (var p = Process.Start(start)!)
        {
            _ = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync();
            Assert.True(p.WaitForExit(15000), "speech-dispatcher -d did not return");
        }
        for (int i = 0; i < 100 && !File.Exists(Socket); i++)
            Thread.Sleep(50);
        Assert.True(File.Exists(Socket), $"speech-dispatcher opened no socket at {Socket}");
        return true;
    }

    void StopService()
    {
        try
        {
            if (File.Exists(PidFile) && int.TryParse(File.ReadAllText(PidFile).Trim(), out int pid))
            {
                using var service = Process.GetProcessById(pid);
                service.Kill(entireProcessTree: true);
                service.WaitForExit(5000);
            }
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            // already gone
        }
    }

    /// <summary>With --speak, the harbor says what it is and Tab says the next button, in each language, through the service.</summary>
    [Fact]
    public void TabOnTheHarborIsHeardThroughTheSystemsSpeechInEveryLanguage()
    {
        if (!StartService())
        {
            output.WriteLine("speech-dispatcher is not installed here; nothing to hear");
            return;
        }
        int seen = 0;
        foreach (var language in Languages.All)
        {
            var text = new TextTable { Language = language };
            using var game = new GameRun();
            game.Play(4, """
                point 640 100
                sleep 1
                xdotool key Tab
                sleep 1
                """, options: $"--speak --screen home --language {language.Code()}", environment: $"XDG_RUNTIME_DIR={XSession.Quote(runtime)}");
            Assert.True(File.Exists(ServiceLog), $"speech-dispatcher wrote no log in {logs}");
            // this run's part of the service's log
            string whole = ReadShared(ServiceLog);
            string heard = whole[seen..];
            seen = whole.Length;
            string title = text.T("title");
            string tabbed = text.Join(text.T("uiArcade"), ", ", text.T("speakButton"));
            var queued = heard.Split('\n').Where(l => l.Contains("Incoming text: |")).Select(l => l[(l.IndexOf('|') + 1)..]).ToList();
            Assert.True(queued.Exists(l => l.Contains(title)), $"{language}: the harbor's opening \"{title}\" was not queued");
            Assert.True(queued.Exists(l => l.Contains(tabbed)), $"{language}: Tab's \"{tabbed}\" was not queued");
            Assert.Contains("language=" + language.Code(), heard);
            output.WriteLine($"{language}: heard {string.Join(" / ", queued)}");
        }
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
    }

    static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
