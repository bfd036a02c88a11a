namespace Sarvo.Runtime;

/// <summary>The step-by-step prompts of the Practice round (always English).</summary>
public static class PracticeCue
{
    public const string CastText = "1  Tap the marked fish to cast";
    public const string MissText = "No bite. Tap the marked fish again.";
    public const string WaitText = "2  Wait for a bite…";
    public const string ReelText = "3  Hold the reel";

    public static string Text(bool hasHook, bool hooked, bool missed)
    {
        if (hasHook && !hooked) return WaitText;
        if (hooked) return ReelText;
        return missed ? MissText : CastText;
    }
}
