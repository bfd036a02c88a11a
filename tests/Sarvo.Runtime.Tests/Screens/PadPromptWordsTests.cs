using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>
/// While a pad is the device in use, the round's prompts and hints name pad buttons only: no text on the
/// round's screens says a keyboard word (Space, Enter, the arrows, the keys the player bound), in any language.
/// </summary>
public sealed class PadPromptWordsTests
{
    static readonly string[] RoundVisits =
    [
        "round", "practice round", "practice hooked", "catch pop-up", "expedition round", "arcade round with the boss",
        "kelp forest round", "moonlit shoals round", "basalt shelf round", "surge tip", "pull cast held", "missed cast",
    ];

    public static TheoryData<string, Language> VisitsInEveryLanguage()
    {
        var data = new TheoryData<string, Language>();
        foreach (var language in Languages.All)
        {
            foreach (var where in RoundVisits)
                data.Add(where, language);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(VisitsInEveryLanguage))]
    public void WithAPadNoRoundTextSaysAKeyboardWord(string where, Language language)
    {
        var rig = ScreenTour.Seen();
        rig.Arena.Text.Language = language;
        rig.Frame();
        Reach(rig, where);
        // the pad is the last device used: a button that means nothing here
        rig.Gui.QueueEvent(GuiEvent.KeyDown(GuiKey.None, InputDevice.Gamepad));
        rig.Frame();
        rig.Frame();
        Assert.Equal(InputDevice.Gamepad, rig.Arena.Window.LastDevice);

        var words = KeyboardWords(rig.Arena);
        var labels = rig.Labels.Where(l => !string.IsNullOrWhiteSpace(l)).ToList();
        Assert.NotEmpty(labels);
        foreach (var label in labels)
        {
            foreach (var word in Tokens(label))
                Assert.False(words.Contains(word), $"{where} ({language}): \"{label}\" says the keyboard word \"{word}\" while a pad is in use");
        }
        // where the round prompts for a button, it names the pad's
        if (PromptsFor.TryGetValue(where, out var action))
        {
            string pad = KeyNames.Of(rig.Arena.Progress.Settings.Controls.Code(action, InputDevice.Gamepad), InputDevice.Gamepad, rig.Arena.Text);
            Assert.Contains(labels, l => l.Length > pad.Length && Tokens(l).Contains(pad, StringComparer.OrdinalIgnoreCase));
        }
    }

    static readonly Dictionary<string, BoundAction> PromptsFor = new()
    {
        ["round"] = BoundAction.PullCast, ["pull cast held"] = BoundAction.PullCast, ["practice hooked"] = BoundAction.Cast,
    };

    static void Reach(HarborRig rig, string where)
    {
        var arena = rig.Arena;
        switch (where)
        {
            case "practice round":
                arena.Progress.PracticeSeen = true;
                arena.Navigation.StartMode(RoundMode.Practice, "play");
                rig.Frame();
                break;
            case "pull cast held":
                ScreenTour.Reach(rig, "round");
                rig.Gui.QueueEvent(GuiEvent.CodeDown(arena.Progress.Settings.Controls.Code(BoundAction.PullCast, InputDevice.Gamepad), InputDevice.Gamepad));
                rig.Frame();
                rig.Frame();
                break;
            case "missed cast":
                ScreenTour.Reach(rig, "round");
                // a cast into empty water far from every fish, landed as a miss
                rig.Round.Fish.Clear();
                rig.Gui.QueueEvent(GuiEvent.CodeDown(arena.Progress.Settings.Controls.Code(BoundAction.Cast, InputDevice.Gamepad), InputDevice.Gamepad));
                rig.Frame();
                rig.Gui.QueueEvent(GuiEvent.CodeUp(arena.Progress.Settings.Controls.Code(BoundAction.Cast, InputDevice.Gamepad), InputDevice.Gamepad));
                for (int i = 0; i < 120; i++)
                    rig.Frame();
                break;
            default:
                ScreenTour.Reach(rig, where);
                break;
        }
    }

    /// <summary>The words only a keyboard has, in the arena's language: its names of the keys bound to the
    /// round's actions, Space and the arrows in that language's words, and the long keys' names; each as
    /// drawn too (Hebrew is drawn in display order).</summary>
    static HashSet<string> KeyboardWords(SarvoArena arena)
    {
        var text = arena.Text;
        var words = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { "Enter", "Esc", "Tab", "Down", "arrow", "arrows", "key", "keys" };
        foreach (var word in Tokens(text.T("keysAimKeys")).Concat(Tokens(text.T("keySpace"))))
            words.Add(word);
        foreach (var action in Enum.GetValues<BoundAction>())
        {
            string name = KeyNames.Of(arena.Progress.Settings.Controls.Code(action, InputDevice.Keyboard), InputDevice.Keyboard, text);
            string pad = KeyNames.Of(arena.Progress.Settings.Controls.Code(action, InputDevice.Gamepad), InputDevice.Gamepad, text);
            // the arrows' signs name the d-pad too; a letter key counts when no pad button has its name
            if (name.Length > 0 && name != pad && !IsPadName(name, text))
                words.Add(name);
        }
        if (text.Language == Language.Hebrew)
        {
            foreach (var word in words.ToList())
                words.Add(new string(word.Reverse().ToArray()));
        }
        return words;
    }

    static bool IsPadName(string name, TextTable text)
    {
        for (int code = 1; code < 18; code++)
        {
            if (KeyNames.Of(code, InputDevice.Gamepad, text) == name)
                return true;
        }
        return false;
    }

    static readonly char[] Separators = [' ', '\n', '\t', ',', '.', ':', ';', '!', '?', '(', ')', '«', '»', '"', '·', '—', '–', '/', '\u00A0', '\u202F'];

    static IEnumerable<string> Tokens(string s) => s.Split(Separators, StringSplitOptions.RemoveEmptyEntries);
}
