using System.Globalization;
using Sarvo.SaveTorture;

// save-torture child DIR          saves the nine keys in a loop (started by the kill run)
// save-torture kills N [SEED]     N SIGKILLs at random moments of a save loop, each followed by a reload
// save-torture fuzz N [SEED]      N randomly spoiled saves, each opened fresh
// save-torture recoveries N [SEED]  N saves spoiled in one line, each opened by a child SIGKILLed at once
if (args.Length >= 2 && args[0] == KillMidSave.ChildVerb) return KillMidSave.Child(args[1]);
if (args.Length < 2 || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count < 1 ||
    (args[0] != "kills" && args[0] != "fuzz" && args[0] != "recoveries"))
{
    Console.Error.WriteLine("usage: Sarvo.SaveTorture kills N [SEED] | fuzz N [SEED] | recoveries N [SEED]");
    return 2;
}
int seed = args.Length > 2 && int.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out int s) ? s : Environment.TickCount;
string folder = Path.Combine(Path.GetTempPath(), "sarvo-torture-" + Guid.NewGuid().ToString("N"));
try
{
    if (args[0] == "kills")
    {
        var figures = KillMidSave.Run(folder, count, seed, line => { if (line.StartsWith("kill ", StringComparison.Ordinal)) Console.Error.Write("\r" + line + "   "); });
        Console.Error.WriteLine();
        foreach (string fault in figures.Faults) Console.WriteLine("fault: " + fault);
        Console.WriteLine($"seed {seed}: {figures}");
        return figures.Faults.Count == 0 && figures.KeysLost == 0 && figures.KeysTorn == 0 ? 0 : 1;
    }
    if (args[0] == "recoveries")
    {
        var recovered = KillAfterRecovery.Run(folder, count, seed, line => Console.Error.Write("\r" + line + "   "));
        Console.Error.WriteLine();
        foreach (string fault in recovered.Faults) Console.WriteLine("fault: " + fault);
        Console.WriteLine($"seed {seed}: {recovered}");
        return recovered.Faults.Count == 0 ? 0 : 1;
    }
    var fuzz = Fuzz.Run(folder, count, seed);
    Console.WriteLine($"seed {seed}: {fuzz}");
    return fuzz.KeysWrong == 0 && fuzz.KeysLostWithPreviousWhole == 0 && fuzz.Unnoticed == 0 ? 0 : 1;
}
finally
{
    try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
}
