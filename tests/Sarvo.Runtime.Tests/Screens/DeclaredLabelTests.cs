using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>
/// A control is declared once: what the screen reader and speech read of it (its record's label) is the text
/// drawn on it, on every screen and overlay.
/// </summary>
public class DeclaredLabelTests
{
    public static TheoryData<string> Visits() => new(ScreenVisits.Names);

    [Theory]
    [MemberData(nameof(Visits))]
    public void EveryLabelledControlDrawsTheLabelItIsReadBy(string visit)
    {
        var rig = ScreenTour.RigFor(visit);
        rig.Frame();
        ScreenTour.Reach(rig, visit);
        rig.Frame();

        var labels = rig.Gui.Calls.Where(c => c.Kind == DrawKind.Label && !string.IsNullOrEmpty(c.Text)).ToList();
        // an icon chip shows a picture and a pin its plate beside it: their labels are only read
        var kit = rig.Arena.Kit;
        foreach (var control in rig.Gui.Controls.Where(c => c.Role is not (ControlRole.Chip or ControlRole.Pin) && c.Label.Length > 0))
        {
            // right-to-left words are drawn in display order
            string shown = kit.PresentText(control.Label, kit.small).Text;
            var onFace = labels.Where(l => Overlaps(l.ScreenRect, control.Rect)).Select(l => l.Text!).ToList();
            if (onFace.Contains(control.Label) || onFace.Contains(shown))
                continue;
            // a stepper's face is its sign, read with the row it steps ("Music −")
            if (control.Role == ControlRole.Stepper && onFace.Any(t => control.Label.EndsWith(" " + t, StringComparison.Ordinal)))
                continue;
            // a switch, a stepper or a table's cell may show its value on its face; its name is then made of
            // the words that stand beside it (its row and column: "Aim left, Keyboard")
            Assert.True(control.State.Length > 0 && onFace.Contains(control.State),
                $"{visit}: the {control.Role} read as \"{control.Label}\" at {control.Rect} draws no such text");
            foreach (var part in control.Label.Split(", "))
                Assert.Contains(labels, l => l.Text == part || l.Text == kit.PresentText(part, kit.small).Text);
        }
    }

    [Theory]
    [MemberData(nameof(Visits))]
    public void EveryControlDeclaresWhatPressingItDoes(string visit)
    {
        var rig = ScreenTour.RigFor(visit);
        rig.Frame();
        ScreenTour.Reach(rig, visit);
        rig.Frame();

        Assert.All(rig.Gui.Controls, c => Assert.True(c.Act is not null, $"{visit}: the {c.Role} \"{c.Label}\" declares no action"));
    }

    // a label that is a key's text declares that key; one made of no key (a name, an arrow) is its own key
    [Theory]
    [MemberData(nameof(Visits))]
    public void EveryControlDeclaresTheKeyOfItsLabel(string visit)
    {
        var rig = ScreenTour.RigFor(visit);
        rig.Frame();
        ScreenTour.Reach(rig, visit);
        rig.Frame();

        var text = rig.Arena.Text;
        Assert.All(rig.Gui.Controls, c => Assert.True(c.Key.Length > 0 && (c.Key == c.Label || Shows(c.Label, Lookup(text, c.Key))),
            $"{visit}: the {c.Role} \"{c.Label}\" declares the key \"{c.Key}\""));
    }

    // a key's text with places for values ("Sell ×{0}") is shown with its fixed words around them
    static bool Shows(string label, string keyText) =>
        System.Text.RegularExpressions.Regex.Split(keyText, @"\{\d+[^}]*\}").All(part => label.Contains(part, StringComparison.Ordinal));

    static string Lookup(TextTable text, string key)
    {
        try { return text.T(key); }
        catch (KeyNotFoundException) { return "\0no such key"; }
    }

    [Fact]
    public void ThePauseMenuDeclaresItsButtonsByKeyAndTheirPressesActAsClicks()
    {
        var rig = ScreenTour.Seen();
        rig.Frame();
        ScreenTour.Reach(rig, "pause menu");

        var keys = rig.Gui.Controls.Select(c => c.Key).ToList();
        Assert.Equal(["resume", "restart", "menu", "howTo", "settingsTitle", "settingsControls"], keys.Where(k => k.Length > 0).TakeLast(6));
        var resume = rig.Gui.Controls.Single(c => c.Key == "resume");
        Assert.Equal(rig.Arena.Text.T("resume"), resume.Label);

        resume.Act!();
        rig.Frame();
        Assert.False(rig.Arena.Round!.Paused);
    }

    static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
