namespace Sarvo.Platform;

/// <summary>What any speech service is handed: one line, no control characters, trimmed, bounded.</summary>
public static class SpeechText
{
    /// <summary>Longer lines are cut; nothing the game says comes near it.</summary>
    public const int MaxLength = 600;

    /// <summary>Line breaks and other control characters become spaces, runs of spaces one space.</summary>
    public static string OneLine(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var sb = new System.Text.StringBuilder(Math.Min(text.Length, MaxLength));
        bool space = false;
        foreach (char c in text)
        {
            if (char.IsControl(c) || char.IsWhiteSpace(c))
            {
                space = sb.Length > 0;
                continue;
            }
            if (space)
                sb.Append(' ');
            space = false;
            if (sb.Length >= MaxLength)
                break;
            sb.Append(c);
        }
        return sb.ToString();
    }
}
