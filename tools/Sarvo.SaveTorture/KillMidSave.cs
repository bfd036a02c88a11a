using System.Diagnostics;
using Sarvo.Desktop;

namespace Sarvo.SaveTorture;

/// <summary>What a run of kills found.</summary>
public sealed class KillFigures
{
    public int Kills;
    /// <summary>Reloads where every key came back from one generation.</summary>
    public int WholeReloads;
    /// <summary>Reloads that found the save between its two renames and took the previous generation.</summary>
    public int PreviousRestored;
    /// <summary>Reloads that lost more than the save in flight: keys older than the last save the child finished.</summary>
    public int KeysLost;
    /// <summary>Keys that came back torn: absent, mixed with another generation, or a value never written.</summary>
    public int KeysTorn;
    public int SavesFinished;
    public readonly List<string> Faults = new();

    public override string ToString() =>
        $"kills {Kills}, whole reloads {WholeReloads}, previous save restored {PreviousRestored}, saves finished {SavesFinished}, " +
        $"keys lost {KeysLost}, keys torn {KeysTorn}";
}

/// <summary>
/// Starts a child that saves the nine keys in a loop, a new generation each time, and SIGKILLs it at a
/// random moment; then reloads the save as the game would and checks it is one whole generation, no older
/// than the last save the child reported finished. Over and over, on the same folder.
/// </summary>
public static class KillMidSave
{
    public const string ChildVerb = "child";
    const string PreviousRestoredWarning = "is missing; restored the previous save";

    /// <summary>The child: saves forever, telling the parent each generation that reached the disk.</summary>
    public static int Child(string folder)
    {
        var store = new FileStore(folder, w => Console.Error.WriteLine(w));
        int[] start = Generation.Read(store);
        int generation = start.Max() < 0 ? 0 : start.Max();
        while (true)
        {
            generation++;
            Generation.Write(store, generation);
            store.Save();
            Console.Out.WriteLine($"saved {generation}");
            Console.Out.Flush();
        }
    }

    public static KillFigures Run(string folder, int kills, int seed, Action<string>? progress = null)
    {
        var random = new Random(seed);
        var figures = new KillFigures();
        string self = typeof(KillMidSave).Assembly.Location;
        int floor = 0;
        for (int i = 0; i < kills; i++)
        {
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add(self);
            psi.ArgumentList.Add(ChildVerb);
            psi.ArgumentList.Add(folder);
            using var child = Process.Start(psi)!;
            int lastSaved = floor;
            var ready = new ManualResetEventSlim();
            child.OutputDataReceived += (_, e) =>
            {
                if (e.Data?.StartsWith("saved ", StringComparison.Ordinal) != true) return;
                Volatile.Write(ref lastSaved, int.Parse(e.Data[6..]));
                ready.Set();
            };
            string errors = "";
            // a child that starts between the two renames of the last one's save restores the previous save: expected
            child.ErrorDataReceived += (_, e) => { if (e.Data != null && !e.Data.Contains(PreviousRestoredWarning, StringComparison.Ordinal)) errors += e.Data + "\n"; };
            child.BeginOutputReadLine();
            child.BeginErrorReadLine();
            if (!ready.Wait(TimeSpan.FromSeconds(30)))
            {
                figures.Faults.Add($"kill {i}: the child never finished a save: {errors}");
                child.Kill();
                break;
            }
            // a random moment in the save loop, from just after the first save to a few dozen in
            Thread.Sleep(random.Next(0, 40));
            child.Kill();
            child.WaitForExit();
            figures.Kills++;
            if (errors.Length > 0) figures.Faults.Add($"kill {i}: the child warned: {errors.Trim()}");
            int finished = Volatile.Read(ref lastSaved);
            figures.SavesFinished += Math.Max(0, finished - floor);

            var warnings = new List<string>();
            var store = new FileStore(folder, warnings.Add);
            int[] found = Generation.Read(store);
            // nothing at all on disk is generation 0: killed before the first save ever finished
            bool empty = found.All(g => g == -1);
            int generation = empty ? 0 : found.Max();
            int torn = empty ? 0 : found.Count(g => g != generation);
            figures.KeysTorn += torn;
            if (warnings.Any(w => w.Contains(PreviousRestoredWarning, StringComparison.Ordinal))) figures.PreviousRestored++;
            foreach (string w in warnings.Where(w => !w.Contains(PreviousRestoredWarning, StringComparison.Ordinal)))
                figures.Faults.Add($"kill {i}: {w}");
            if (torn == 0) figures.WholeReloads++;
            else figures.Faults.Add($"kill {i}: torn reload {string.Join(",", found)}");
            if (generation < finished)
            {
                figures.KeysLost += Generation.Keys.Length;
                figures.Faults.Add($"kill {i}: came back at generation {generation}, the child had finished {finished}");
            }
            if (generation > finished + 1) figures.Faults.Add($"kill {i}: came back at generation {generation}, beyond the one in flight after {finished}");
            floor = Math.Max(floor, generation);
            progress?.Invoke($"kill {i + 1}: generation {generation} (finished {finished})");
        }
        return figures;
    }
}
