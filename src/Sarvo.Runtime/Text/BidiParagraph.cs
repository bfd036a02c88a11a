namespace Sarvo.Runtime;

/// <summary>Which way a paragraph reads.</summary>
public enum BidiDirection
{
    /// <summary>From the first strong letter; left to right when there is none.</summary>
    Auto,
    LeftToRight,
    RightToLeft,
}

/// <summary>
/// One paragraph (no line breaks inside) with the embedding level of each character resolved by the
/// bidirectional algorithm's implicit rules: strong letters, European numbers with their separators and
/// terminators, bracket pairs, and neutrals taking the direction around them. There are no explicit
/// embeddings, overrides or isolates in the game's text, so every character starts at the paragraph's level.
/// Lines are cut from the logical text first and each is then put in display order.
/// </summary>
public sealed class BidiParagraph
{
    const int MaxBracketDepth = 63;

    public readonly string Text;

    /// <summary>0 for a left-to-right paragraph, 1 for right to left.</summary>
    public readonly int BaseLevel;

    readonly BidiClass[] original;
    readonly byte[] levels;

    BidiParagraph(string text, int baseLevel, BidiClass[] original, byte[] levels)
    {
        Text = text;
        BaseLevel = baseLevel;
        this.original = original;
        this.levels = levels;
    }

    public bool RightToLeft => BaseLevel == 1;

    /// <summary>The resolved level of each character, before the per-line whitespace rule.</summary>
    public IReadOnlyList<byte> Levels => levels;

    public static BidiParagraph Resolve(string text, BidiDirection direction = BidiDirection.Auto)
    {
        ArgumentNullException.ThrowIfNull(text);
        int n = text.Length;
        var original = new BidiClass[n];
        for (int i = 0; i < n; i++)
            original[i] = BidiCharacters.ClassAt(text, i);

        int baseLevel = direction switch
        {
            BidiDirection.LeftToRight => 0,
            BidiDirection.RightToLeft => 1,
            _ => FirstStrong(original) == BidiClass.R ? 1 : 0,
        };
        var types = (BidiClass[])original.Clone();
        var edge = baseLevel == 1 ? BidiClass.R : BidiClass.L;

        ResolveWeakTypes(types, edge);
        ResolveBracketPairs(text, original, types, edge);
        ResolveNeutrals(types, edge);

        var levels = new byte[n];
        for (int i = 0; i < n; i++)
            levels[i] = ImplicitLevel(types[i], baseLevel);
        return new BidiParagraph(text, baseLevel, original, levels);
    }

    static BidiClass FirstStrong(BidiClass[] types)
    {
        foreach (var t in types)
        {
            if (t is BidiClass.L or BidiClass.R)
                return t;
        }
        return BidiClass.L;
    }

    static void ResolveWeakTypes(BidiClass[] t, BidiClass edge)
    {
        int n = t.Length;
        // a mark takes the type of what it sits on
        for (int i = 0; i < n; i++)
        {
            if (t[i] == BidiClass.NSM)
                t[i] = i == 0 ? edge : t[i - 1] == BidiClass.B ? BidiClass.ON : t[i - 1];
        }
        // one separator between two digits belongs to the number: 1,250 and 3.5
        for (int i = 1; i + 1 < n; i++)
        {
            if (t[i - 1] == BidiClass.EN && t[i + 1] == BidiClass.EN && t[i] is BidiClass.ES or BidiClass.CS)
                t[i] = BidiClass.EN;
        }
        // terminators next to a number join it: 50% and ₪120
        for (int i = 0; i < n; i++)
        {
            if (t[i] != BidiClass.ET)
                continue;
            int end = i;
            while (end < n && t[end] == BidiClass.ET)
                end++;
            bool touchesNumber = (i > 0 && t[i - 1] == BidiClass.EN) || (end < n && t[end] == BidiClass.EN);
            for (int k = i; k < end; k++)
                t[k] = touchesNumber ? BidiClass.EN : BidiClass.ON;
            i = end - 1;
        }
        for (int i = 0; i < n; i++)
        {
            if (t[i] is BidiClass.ES or BidiClass.CS)
                t[i] = BidiClass.ON;
        }
        // a number inside left-to-right text is left to right
        var strong = edge;
        for (int i = 0; i < n; i++)
        {
            if (t[i] is BidiClass.L or BidiClass.R)
                strong = t[i];
            else if (t[i] == BidiClass.EN && strong == BidiClass.L)
                t[i] = BidiClass.L;
        }
    }

    // Numbers count as right to left when neutrals look at their neighbours.
    static BidiClass StrongOrNone(BidiClass t) => t switch
    {
        BidiClass.L => BidiClass.L,
        BidiClass.R or BidiClass.EN => BidiClass.R,
        _ => BidiClass.ON,
    };

    /// <summary>A bracket pair takes the paragraph's direction when that direction is inside it, else the
    /// other direction when that is inside it and also before it; the marks on a changed bracket follow it.</summary>
    static void ResolveBracketPairs(string text, BidiClass[] original, BidiClass[] t, BidiClass edge)
    {
        var pairs = FindBracketPairs(text, t);
        if (pairs.Count == 0)
            return;
        var opposite = edge == BidiClass.L ? BidiClass.R : BidiClass.L;
        foreach (var (open, close) in pairs)
        {
            bool hasEdge = false, hasOpposite = false;
            for (int k = open + 1; k < close; k++)
            {
                var s = StrongOrNone(t[k]);
                hasEdge |= s == edge;
                hasOpposite |= s == opposite;
            }
            BidiClass chosen;
            if (hasEdge)
                chosen = edge;
            else if (hasOpposite)
                chosen = PrecedingStrong(t, open, edge) == opposite ? opposite : edge;
            else
                continue;
            SetBracket(original, t, open, chosen);
            SetBracket(original, t, close, chosen);
        }
    }

    static void SetBracket(BidiClass[] original, BidiClass[] t, int at, BidiClass type)
    {
        t[at] = type;
        for (int k = at + 1; k < t.Length && original[k] == BidiClass.NSM; k++)
            t[k] = type;
    }

    static BidiClass PrecedingStrong(BidiClass[] t, int before, BidiClass edge)
    {
        for (int k = before - 1; k >= 0; k--)
        {
            var s = StrongOrNone(t[k]);
            if (s != BidiClass.ON)
                return s;
        }
        return edge;
    }

    /// <summary>Opening and closing brackets that match, in the order of their openings; a closing bracket
    /// with no opening is left alone, and text nested too deep has no pairs at all.</summary>
    static List<(int Open, int Close)> FindBracketPairs(string text, BidiClass[] t)
    {
        var pairs = new List<(int, int)>();
        var stack = new List<(char Closing, int At)>();
        for (int i = 0; i < text.Length; i++)
        {
            if (t[i] != BidiClass.ON)
                continue;
            char c = text[i];
            char partner = BidiCharacters.ClosingPartner(c);
            if (partner != '\0')
            {
                if (stack.Count == MaxBracketDepth)
                    return new List<(int, int)>();
                stack.Add((partner, i));
            }
            else if (BidiCharacters.IsClosingBracket(c))
            {
                for (int s = stack.Count - 1; s >= 0; s--)
                {
                    if (stack[s].Closing != c)
                        continue;
                    pairs.Add((stack[s].At, i));
                    stack.RemoveRange(s, stack.Count - s);
                    break;
                }
            }
        }
        pairs.Sort(static (a, b) => a.Item1.CompareTo(b.Item1));
        return pairs;
    }

    static bool IsNeutral(BidiClass t) => t is BidiClass.ON or BidiClass.WS or BidiClass.S or BidiClass.B;

    /// <summary>A run of neutrals between two of the same direction takes it; any other takes the paragraph's.</summary>
    static void ResolveNeutrals(BidiClass[] t, BidiClass edge)
    {
        int n = t.Length;
        for (int i = 0; i < n; i++)
        {
            if (!IsNeutral(t[i]))
                continue;
            int end = i;
            while (end < n && IsNeutral(t[end]))
                end++;
            var before = i == 0 ? edge : StrongOrNone(t[i - 1]);
            var after = end == n ? edge : StrongOrNone(t[end]);
            var resolved = before == after ? before : edge;
            for (int k = i; k < end; k++)
                t[k] = resolved;
            i = end - 1;
        }
    }

    static byte ImplicitLevel(BidiClass type, int baseLevel) => (baseLevel, type) switch
    {
        (0, BidiClass.R) => 1,
        (0, BidiClass.EN) => 2,
        (1, BidiClass.L or BidiClass.EN) => 2,
        _ => (byte)baseLevel,
    };

    /// <summary>The whole paragraph as one line in display order.</summary>
    public string DisplayOrder() => LineInDisplayOrder(0, Text.Length);

    /// <summary>
    /// Characters [start, start + length) as one line in display order, left to right: white space at the
    /// line's end and before a tab falls back to the paragraph's level, each run at a level or above is
    /// reversed from the highest level down to the lowest odd one, brackets in right-to-left runs are mirrored and
    /// direction marks left out.
    /// </summary>
    public string LineInDisplayOrder(int start, int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(start);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(start + length, Text.Length);
        if (length == 0)
            return "";

        var lineLevels = new byte[length];
        Array.Copy(levels, start, lineLevels, 0, length);
        bool trailing = true;
        for (int k = length - 1; k >= 0; k--)
        {
            var type = original[start + k];
            if (type is BidiClass.S or BidiClass.B)
            {
                lineLevels[k] = (byte)BaseLevel;
                trailing = true;
            }
            else if (trailing && type == BidiClass.WS)
                lineLevels[k] = (byte)BaseLevel;
            else
                trailing = false;
        }

        var order = new int[length];
        byte highest = 0, lowestOdd = byte.MaxValue;
        for (int k = 0; k < length; k++)
        {
            order[k] = k;
            highest = Math.Max(highest, lineLevels[k]);
            if ((lineLevels[k] & 1) == 1)
                lowestOdd = Math.Min(lowestOdd, lineLevels[k]);
        }
        for (int level = highest; level >= lowestOdd && level > 0; level--)
        {
            for (int k = 0; k < length; k++)
            {
                if (lineLevels[order[k]] < level)
                    continue;
                int end = k;
                while (end < length && lineLevels[order[end]] >= level)
                    end++;
                Array.Reverse(order, k, end - k);
                k = end;
            }
        }

        // direction marks have steered the levels; they are not drawn
        int marks = 0;
        for (int k = 0; k < length; k++)
        {
            if (BidiCharacters.IsMark(Text[start + k]))
                marks++;
        }
        return string.Create(length - marks, (this, start, order, lineLevels), static (span, state) =>
        {
            var (paragraph, first, order, lineLevels) = state;
            int written = 0;
            for (int k = 0; k < order.Length; k++)
            {
                int at = order[k];
                char c = paragraph.Text[first + at];
                if (BidiCharacters.IsMark(c))
                    continue;
                span[written++] = (lineLevels[at] & 1) == 1 ? BidiCharacters.Mirror(c) : c;
            }
            // a reversed surrogate pair is put back in its own order
            for (int k = 0; k + 1 < span.Length; k++)
            {
                if (char.IsLowSurrogate(span[k]) && char.IsHighSurrogate(span[k + 1]))
                {
                    (span[k], span[k + 1]) = (span[k + 1], span[k]);
                    k++;
                }
            }
        });
    }
}
