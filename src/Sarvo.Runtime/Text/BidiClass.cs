namespace Sarvo.Runtime;

/// <summary>The bidirectional character types the game's text needs (no explicit embeddings or isolates).</summary>
public enum BidiClass : byte
{
    /// <summary>Strong left to right: Latin and most other letters.</summary>
    L,
    /// <summary>Strong right to left: Hebrew (and Arabic, read the same way here).</summary>
    R,
    /// <summary>European number: the digits 0–9.</summary>
    EN,
    /// <summary>European separator inside a number: plus and minus.</summary>
    ES,
    /// <summary>European terminator next to a number: currency, percent, degree, number sign.</summary>
    ET,
    /// <summary>Common separator inside a number: comma, full stop, colon, slash, no-break space.</summary>
    CS,
    /// <summary>A mark that takes the type of the character it sits on.</summary>
    NSM,
    /// <summary>Paragraph separator.</summary>
    B,
    /// <summary>Segment separator: tab.</summary>
    S,
    /// <summary>White space.</summary>
    WS,
    /// <summary>Every other neutral: punctuation, brackets, symbols.</summary>
    ON,
}
