using System.Text;
using Sarvo.Desktop;

namespace Sarvo.SaveTorture;

/// <summary>What a run of fuzzed saves found, counted per key.</summary>
public sealed class FuzzFigures
{
    public int Files;
    /// <summary>Files where only the current save was spoiled (the previous one was whole).</summary>
    public int CurrentOnly;
    public int KeysNewest;
    public int KeysPrevious;
    /// <summary>Keys that came back at their default (absent) while the previous save was whole.</summary>
    public int KeysLostWithPreviousWhole;
    /// <summary>Keys absent after both saves were spoiled: the line that held them was hit in both.</summary>
    public int KeysLostWithBothSpoiled;
    /// <summary>Keys with a value no save ever held: must be 0.</summary>
    public int KeysWrong;
    /// <summary>Files that came back with every key at its default.</summary>
    public int AllDefaults;
    public int Unnoticed;

    public override string ToString() =>
        $"fuzzed files {Files} ({CurrentOnly} with the previous save whole), keys at the newest value {KeysNewest}, at the previous {KeysPrevious}, " +
        $"keys lost {KeysLostWithPreviousWhole} with the previous save whole and {KeysLostWithBothSpoiled} with both spoiled, " +
        $"wrong values {KeysWrong}, files back at all defaults {AllDefaults}, damage not noticed {Unnoticed}";
}

/// <summary>
/// Two generations saved as the game saves them, then random damage to the current one (and now and then
/// to the previous one too), then a fresh open: where does each key come back from?
/// </summary>
public static class Fuzz
{
    public static FuzzFigures Run(string folder, int files, int seed)
    {
        var random = new Random(seed);
        var figures = new FuzzFigures();
        Directory.CreateDirectory(folder);
        var setup = new FileStore(folder, _ => { });
        Generation.Write(setup, 41);
        setup.Save();
        Generation.Write(setup, 42);
        setup.Save();
        string main = setup.Path, previous = setup.PreviousPath;
        byte[] newest = File.ReadAllBytes(main), older = File.ReadAllBytes(previous);

        for (int i = 0; i < files; i++)
        {
            foreach (string f in Directory.GetFiles(folder)) File.Delete(f);
            byte[] spoiled = Spoil(newest, random);
            bool bothSpoiled = random.Next(3) == 0;
            File.WriteAllBytes(main, spoiled);
            File.WriteAllBytes(previous, bothSpoiled ? Spoil(older, random) : older);
            if (SameSave(spoiled, newest)) continue;
            figures.Files++;
            if (!bothSpoiled) figures.CurrentOnly++;

            var opened = new FileStore(folder, _ => { });
            if (opened.Report.Opening == Sarvo.Platform.StoreOpening.Clean) figures.Unnoticed++;
            int[] found = Generation.Read(opened);
            foreach (int g in found)
            {
                if (g == 42) figures.KeysNewest++;
                else if (g == 41) figures.KeysPrevious++;
                else if (g == -1 && bothSpoiled) figures.KeysLostWithBothSpoiled++;
                else if (g == -1) figures.KeysLostWithPreviousWhole++;
                else figures.KeysWrong++;
            }
            if (found.All(g => g == -1)) figures.AllDefaults++;
        }
        return figures;
    }

    /// <summary>
    /// Whether a spoiled file still says what the save said: a carriage return before a line end (or at the end) is
    /// only a different line ending, which the store reads as the same save.
    /// </summary>
    static bool SameSave(byte[] spoiled, byte[] save)
    {
        if (spoiled.AsSpan().SequenceEqual(save)) return true;
        string text = Encoding.UTF8.GetString(spoiled).Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n');
        return text.TrimEnd('\n') == Encoding.UTF8.GetString(save).TrimEnd('\n');
    }

    /// <summary>One to three random hurts: flipped bytes, a cut, a lost or doubled line, a bad value, a stray byte.</summary>
    static byte[] Spoil(byte[] file, Random random)
    {
        var bytes = new List<byte>(file);
        for (int n = random.Next(1, 4); n > 0 && bytes.Count > 0; n--)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(6))
            {
                case 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                case 1: bytes.RemoveRange(at, bytes.Count - at); break;
                case 2: bytes.Insert(at, (byte)random.Next(256)); break;
                case 3: bytes.RemoveAt(at); break;
                case 4:
                {
                    // a whole line lost or doubled
                    var lines = Encoding.UTF8.GetString(bytes.ToArray()).Split('\n').ToList();
                    int line = random.Next(lines.Count);
                    if (random.Next(2) == 0) lines.RemoveAt(line);
                    else lines.Insert(line, lines[line]);
                    bytes = new List<byte>(Encoding.UTF8.GetBytes(string.Join('\n', lines)));
                    break;
                }
                default:
                {
                    // a digit turned into a letter: "12x" where "123" was
                    int digit = bytes.FindIndex(at, b => b is >= (byte)'0' and <= (byte)'9');
                    if (digit >= 0) bytes[digit] = (byte)'x';
                    break;
                }
            }
        }
        return bytes.ToArray();
    }
}
