/*
 * Checks which Practice prompt is chosen from the state of the cast.
 */
using Sarvo.Runtime;

namespace Sarvo.Runtime.Tests.Draw;

public class PracticeCueTests
{
    /// <summary>
    /// A bite outranks the other flags, then a hook in the water; a miss changes the prompt only
    /// when neither is set.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "1  Tap the marked fish to cast")]
    [InlineData(false, false, true, "No bite. Tap the marked fish again.")]
    [InlineData(true, false, true, "2  Wait for a bite…")]
    [InlineData(true, true, false, "3  Hold the reel. Let go only at LET GO")]
    [InlineData(true, true, true, "3  Hold the reel. Let go only at LET GO")]
    public void PromptFollowsTheCast(bool hasHook, bool hooked, bool missed, string expected)
    {
        Assert.Equal(expected, PracticeCue.Text(EnglishText.Table, hasHook, hooked, missed));
    }
}
