using System.Diagnostics;
using System.Text;
using Sarvo.Desktop;

namespace Sarvo.SaveTorture;

/// <summary>What a run of kills right after a recovery found.</summary>
public sealed class RecoveryKillFigures
{
    public int Kills;
    /// <summary>Kills that came before the child's first save finished: only the recovery's write-out could have kept its keys.</summary>
    public int BeforeFirstSave;
    /// <summary>Keys that came back older than the recovery had brought them back.</summary>
    public int KeysLost;
    public readonly List<string> Faults = new();

    public override string ToString() =>
        $"kills after a recovery {Kills} ({BeforeFirstSave} before the first save finished), keys lost {KeysLost}";
}

/// <summary>
/// One line of the current save spoiled, so opening it is a recovery (the previous save with the damaged
/// file's good lines on top); then the child opens it and saves in a loop, and is SIGKILLed at a random
/// moment, often before its first save or during the recovery itself. Every key must come back at least
/// as new as the recovery made it.
/// </summary>
public static class KillAfterRecovery
{
    public static RecoveryKillFigures Run(string folder, int kills, int seed, Action<string>? progress = null)
    {
        var random = new Random(seed);
        var figures = new RecoveryKillFigures();
        string self = typeof(KillAfterRecovery).Assembly.Location;
        Directory.CreateDirectory(folder);
        var first = new FileStore(folder, _ => { });
        for (int g = 1; g <= 2; g++)
        {
            Generation.Write(first, g);
            first.Save();
        }
        string main = Path.Combine(folder, FileStore.FileName);
        for (int i = 0; i < kills; i++)
        {
            Spoil(main, random);
            // what the recovery brings back, worked out on a copy
            int[] floor = RecoveredOnACopy(folder);

            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add(self);
            psi.ArgumentList.Add(KillMidSave.ChildVerb);
            psi.ArgumentList.Add(folder);
            using var child = Process.Start(psi)!;
            int saves = 0;
            var started = new ManualResetEventSlim();
            child.OutputDataReceived += (_, e) => { if (e.Data?.StartsWith("saved ", StringComparison.Ordinal) == true) Interlocked.Increment(ref saves); };
            child.ErrorDataReceived += (_, e) => { if (e.Data != null) started.Set(); };
            child.BeginOutputReadLine();
            child.BeginErrorReadLine();
            // the child says what it recovered as it opens the save: kill it from then on, within a few milliseconds
            if (!started.Wait(TimeSpan.FromSeconds(30)))
            {
                figures.Faults.Add($"kill {i}: the child never opened the save");
                child.Kill();
                break;
            }
            Thread.Sleep(random.Next(0, 6));
            child.Kill();
            child.WaitForExit();
            figures.Kills++;
            if (Volatile.Read(ref saves) == 0) figures.BeforeFirstSave++;

            var warnings = new List<string>();
            int[] found = Generation.Read(new FileStore(folder, warnings.Add));
            for (int k = 0; k < found.Length; k++)
            {
                if (found[k] >= floor[k]) continue;
                figures.KeysLost++;
                figures.Faults.Add($"kill {i}: {Generation.Keys[k]} came back at {found[k]}, the recovery had {floor[k]}");
            }
            // the next round starts from one whole save
            var store = new FileStore(folder, _ => { });
            Generation.Write(store, found.Max() + 1);
            store.Save();
            progress?.Invoke($"kill {i + 1}: {(saves == 0 ? "before the first save" : $"after {saves} saves")}");
        }
        return figures;
    }

    /// <summary>Turns one character of one entry line, so that line fails its own check and the file its whole one.</summary>
    static void Spoil(string main, Random random)
    {
        string[] lines = File.ReadAllText(main, Encoding.UTF8).Split('\n');
        int line = 1 + random.Next(Generation.Keys.Length);
        var chars = lines[line].ToCharArray();
        int at = chars.Length - 1 - random.Next(8);
        chars[at] = chars[at] == '0' ? '1' : '0';
        lines[line] = new string(chars);
        File.WriteAllText(main, string.Join('\n', lines), new UTF8Encoding(false));
    }

    static int[] RecoveredOnACopy(string folder)
    {
        string copy = folder + "-copy";
        Directory.CreateDirectory(copy);
        try
        {
            foreach (string f in Directory.GetFiles(folder)) File.Copy(f, Path.Combine(copy, Path.GetFileName(f)), overwrite: true);
            return Generation.Read(new FileStore(copy, _ => { }));
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }
}
