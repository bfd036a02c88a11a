using System.Globalization;

namespace Sarvo.Runtime;

public sealed partial class LanguageScreen(ScreenContext context) : GameScreen(context)
{
    /// <summary>Each language's name in that language, in the text table's order.</summary>
    public static readonly IReadOnlyList<string> LanguageNames = ["English", "עברית", "Español", "Deutsch", "Français"];

    static readonly Rect LanguageDeck = new(350, 35, 580, 650);
    static readonly Rect LanguageTitle = new(364, 61, 552, 55);
    static readonly Rect LanguageBack = new(460, 566, 360, 67);

    /// <summary>Where language button i stands.</summary>
    public static Rect LanguageButton(int i) => new(400, 137 + 81 * i, 480, 64);

    /// <summary>The language screen: one button per language and a way back.</summary>
    public override void Draw()
    {
        kit.ScreenShade(Ink.WithAlpha(0.68f));
        var at = Places;
        kit.ChartDeck(at.Place(LanguageDeck));
        kit.Text(at.Place(LanguageTitle), text.T("uiLanguage"), kit.mid, Cream);
        for (int i = 0; i < LanguageNames.Count; i++)
        {
            var language = Languages.All[i];
            bool current = language == text.Language;
            var button = new Control(LanguageNames[i], LanguageNames[i], at.Place(LanguageButton(i)), State: current ? GuiBase.SelectedState : "");
            if (kit.Button(button, current ? Gold : BtnAlt, kit.small))
            {
                ChooseLanguage(language);
                return;
            }
        }
        if (kit.TextButton(at.Place(LanguageBack), "uiBack", BtnAlt, kit.small, aside: true))
            nav.Close(ArenaScreen.Language);
    }

    /// <summary>Switches every text to the language, keeps the choice and returns home.</summary>
    public void ChooseLanguage(Language language)
    {
        text.Language = language;
        progress.SaveLocal(SaveKeys.LanguageKey, ((int)language).ToString(CultureInfo.InvariantCulture));
        nav.Close(ArenaScreen.Language);
    }
}
