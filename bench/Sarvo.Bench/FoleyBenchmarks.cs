using BenchmarkDotNet.Attributes;
using Sarvo.Runtime;

namespace Sarvo.Bench;

/// <summary>Start-up cost of synthesising the eight rod foley cues and the boss tone.</summary>
[MemoryDiagnoser]
public class FoleyBenchmarks
{
    private static readonly RodFoley.Cue[] Cues = Enum.GetValues<RodFoley.Cue>();

    [Benchmark]
    public int AllNineClips()
    {
        int samples = 0;
        foreach (RodFoley.Cue cue in Cues)
            samples += RodFoley.Make(cue).Samples.Length;
        return samples + GameAudio.Tone(180, 90, 0.6f, 0.2f).Samples.Length;
    }

    [Benchmark]
    public int LongestCue() => RodFoley.Make(RodFoley.Cue.Land).Samples.Length;
}
