using System.Globalization;

namespace Sarvo.Runtime;

/// <summary>The type of a character, its mirrored glyph and its bracket pairing.</summary>
public static class BidiCharacters
{
    /// <summary>The type of the UTF-16 unit at <paramref name="index"/>; both halves of a surrogate
    /// pair get the type of the character they make.</summary>
    public static BidiClass ClassAt(string text, int index)
    {
        char c = text[index];
        if (char.IsLowSurrogate(c) && index > 0 && char.IsHighSurrogate(text[index - 1]))
            return FromCategory(CharUnicodeInfo.GetUnicodeCategory(text, index - 1));
        if (char.IsHighSurrogate(c))
            return index + 1 < text.Length ? FromCategory(CharUnicodeInfo.GetUnicodeCategory(text, index)) : BidiClass.ON;
        return ClassOf(c);
    }

    public static BidiClass ClassOf(char c)
    {
        switch (c)
        {
            case '\n' or '\r' or '\u001C' or '\u001D' or '\u001E' or '\u0085' or '\u2029':
                return BidiClass.B;
            case '\t' or '\u000B' or '\u001F':
                return BidiClass.S;
            case ' ' or '\f' or '\u1680' or '\u2028' or '\u205F' or '\u3000' or (>= '\u2000' and <= '\u200A'):
                return BidiClass.WS;
            case >= '0' and <= '9' or '\u00B2' or '\u00B3' or '\u00B9' or '\u2070' or (>= '\u2074' and <= '\u2079')
                or (>= '\u2080' and <= '\u2089') or (>= '\uFF10' and <= '\uFF19'):
                return BidiClass.EN;
            case '+' or '-' or '\u207A' or '\u207B' or '\u208A' or '\u208B' or '\u2212' or '\uFE62' or '\uFE63'
                or '\uFF0B' or '\uFF0D':
                return BidiClass.ES;
            case '#' or '$' or '%' or (>= '\u00A2' and <= '\u00A5') or '\u00B0' or '\u00B1' or '\u058F'
                or (>= '\u2030' and <= '\u2034') or (>= '\u20A0' and <= '\u20CF') or '\u212E' or '\u2213'
                or '\uFE5F' or '\uFE69' or '\uFE6A' or (>= '\uFF03' and <= '\uFF05') or '\uFFE0' or '\uFFE1'
                or '\uFFE5' or '\uFFE6':
                return BidiClass.ET;
            case ',' or '.' or '/' or ':' or '\u00A0' or '\u060C' or '\u202F' or '\u2044' or '\uFE50' or '\uFE52'
                or '\uFE55' or '\uFF0C' or '\uFF0E' or '\uFF0F' or '\uFF1A':
                return BidiClass.CS;
            case '\u200E':
                return BidiClass.L;
            case '\u200F':
                return BidiClass.R;
        }

        var category = CharUnicodeInfo.GetUnicodeCategory(c);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            return BidiClass.NSM;
        if (IsRightToLeftBlock(c))
            return BidiClass.R;
        return FromCategory(category);
    }

    // Hebrew, Arabic and the scripts between them, and their presentation forms.
    static bool IsRightToLeftBlock(char c) =>
        c is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFE');

    static BidiClass FromCategory(UnicodeCategory category) => category switch
    {
        UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.LetterNumber => BidiClass.L,
        UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark => BidiClass.NSM,
        _ => BidiClass.ON,
    };

    /// <summary>True when the text holds a strong right-to-left character or a direction mark, and so needs
    /// putting in display order (which also leaves the marks out).</summary>
    public static bool HasRightToLeft(string text)
    {
        foreach (char c in text)
        {
            if (c >= '\u0590' && (ClassOf(c) == BidiClass.R || c == LeftToRightMark))
                return true;
        }
        return false;
    }

    /// <summary>An invisible strong left-to-right character: numbers and the signs between them that stand between
    /// two of these read left to right as one piece inside a right-to-left line.</summary>
    public const char LeftToRightMark = '\u200E';

    /// <summary>The left-to-right and right-to-left marks: they steer the order and are never drawn.</summary>
    public static bool IsMark(char c) => c is LeftToRightMark or RightToLeftMark;

    /// <summary>The text as it is measured and drawn: without its direction marks (the same string when it has none).</summary>
    public static string WithoutMarks(string text)
    {
        if (text.IndexOfAny(Marks) < 0)
            return text;
        return string.Concat(text.Split(Marks));
    }

    const char RightToLeftMark = '\u200F';
    static readonly char[] Marks = [LeftToRightMark, RightToLeftMark];

    /// <summary>The glyph drawn in place of c inside right-to-left text: brackets and comparison signs face the other way.</summary>
    public static char Mirror(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '«' => '»',
        '»' => '«',
        '‹' => '›',
        '›' => '‹',
        '\u2045' => '\u2046',
        '\u2046' => '\u2045',
        '\u207D' => '\u207E',
        '\u207E' => '\u207D',
        '\u208D' => '\u208E',
        '\u208E' => '\u208D',
        '\u2264' => '\u2265',
        '\u2265' => '\u2264',
        >= '\u3008' and <= '\u3011' => (char)(c ^ 1),
        '\uFF08' => '\uFF09',
        '\uFF09' => '\uFF08',
        '\uFF1C' => '\uFF1E',
        '\uFF1E' => '\uFF1C',
        '\uFF3B' => '\uFF3D',
        '\uFF3D' => '\uFF3B',
        '\uFF5B' => '\uFF5D',
        '\uFF5D' => '\uFF5B',
        _ => c,
    };

    /// <summary>For an opening bracket, its closing partner; for anything else '\0'.</summary>
    public static char ClosingPartner(char c) => c switch
    {
        '(' => ')',
        '[' => ']',
        '{' => '}',
        '\u2045' => '\u2046',
        '\u207D' => '\u207E',
        '\u208D' => '\u208E',
        '\u3008' or '\u300A' or '\u300C' or '\u300E' or '\u3010' => (char)(c + 1),
        '\uFF08' => '\uFF09',
        '\uFF3B' => '\uFF3D',
        '\uFF5B' => '\uFF5D',
        _ => '\0',
    };

    public static bool IsClosingBracket(char c) => c is ')' or ']' or '}' or '\u2046' or '\u207E' or '\u208E'
        or '\u3009' or '\u300B' or '\u300D' or '\u300F' or '\u3011' or '\uFF09' or '\uFF3D' or '\uFF5D';
}
