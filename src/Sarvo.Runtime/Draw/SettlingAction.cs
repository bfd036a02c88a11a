namespace Sarvo.Runtime;

/// <summary>
/// Keeps a button whose action can change in place (the voyage map's main button is "Visit Harbor" for
/// the harbor and "Set Sail" for a stop) from taking a press meant for what it said before: after its
/// action changes it answers only once the new one has shown for <see cref="SettleSeconds"/>, and never to
/// a press that began before then. The first action shown after <see cref="Reset"/> is settled at once.
/// </summary>
public sealed class SettlingAction
{
    /// <summary>How long a changed action shows before a press counts.</summary>
    public const double SettleSeconds = 0.6;

    string? shown;
    double settlesAt = double.NegativeInfinity;
    bool heldEarly;

    /// <summary>Forgets what was shown, so the next action is settled at once (a screen opening afresh).</summary>
    public void Reset()
    {
        shown = null;
        settlesAt = double.NegativeInfinity;
        heldEarly = false;
    }

    /// <summary>Notes the action the button shows in this pass; true once it has settled.</summary>
    public bool Show(string action, double now)
    {
        if (shown is not null && !string.Equals(shown, action, StringComparison.Ordinal))
            settlesAt = now + SettleSeconds;
        shown = action;
        return now >= settlesAt;
    }

    /// <summary>
    /// Whether the button's click of this pass counts: only when settled, and never for a press held on it
    /// before it settled (held is whether the pointer is down on the button in this pass).
    /// </summary>
    public bool Take(bool clicked, bool held, bool settled)
    {
        if (held && !settled)
            heldEarly = true;
        bool counts = clicked && settled && !heldEarly;
        if (!held)
            heldEarly = false;
        return counts;
    }
}
