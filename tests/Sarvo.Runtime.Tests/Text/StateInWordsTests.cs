using Sarvo.Platform;

namespace Sarvo.Runtime.Tests;

/// <summary>
/// Every state a control has is told by more than its colour, on every screen of the tour: its words stand
/// on the screen (a switch's On or Off, a stepper's value, a tab's count, the rod a button is for), and the
/// chosen one of a set carries the check mark inside it. The chart's pins are left out: their badges carry
/// numbers, checks and padlocks, and the footer names the chosen place.
/// </summary>
public class StateInWordsTests
{
    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.German)]
    [InlineData(Language.French)]
    public void EveryControlStateIsShownInWordsOrAMark(Language language)
    {
        string selectedWord = new TextTable { Language = language }.T("speakSelected");
        var faults = new List<string>();
        int states = 0, chosen = 0;
        foreach (var stop in ScreenTour.Visit(language, null, 1280, 800))
        {
            foreach (var control in stop.Controls)
            {
                if (control.State.Length == 0 || control.Role == ControlRole.Pin)
                    continue;
                states++;
                string words = control.State;
                bool selected = words == GuiBase.SelectedState || words.EndsWith(", " + selectedWord, StringComparison.Ordinal);
                if (selected)
                {
                    chosen++;
                    words = words == GuiBase.SelectedState ? "" : words[..^(selectedWord.Length + 2)];
                    if (!stop.Labels.Any(l => l.Text == DrawingKit.SelectedSign && Inside(control.Rect, l.ScreenRect)))
                        faults.Add($"{stop.Name}: \"{control.Label}\" is chosen by its colour alone");
                }
                if (words.Length > 0 && !stop.Labels.Any(l => l.Text!.Contains(words, StringComparison.Ordinal)))
                    faults.Add($"{stop.Name}: \"{control.Label}\" is {words}, which no text on the screen says");
            }
        }
        Assert.True(states > 100 && chosen > 3, $"only {states} states, {chosen} chosen");
        faults = faults.Distinct().ToList();
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults.Take(40)));
    }

    static bool Inside(Rect outer, Rect r) =>
        r.X >= outer.X - 1 && r.Y >= outer.Y - 1 && r.X + r.W <= outer.X + outer.W + 1 && r.Y + r.H <= outer.Y + outer.H + 1;
}
