namespace Sarvo.Platform;

/// <summary>What kind of control a focused thing is, as the game's voice names it.</summary>
public enum ControlRole
{
    Button,
    /// <summary>On or off; the state says which.</summary>
    Switch,
    /// <summary>A value stepped up and down; the state holds it.</summary>
    Adjustable,
    /// <summary>A place or item that cannot be chosen yet.</summary>
    Locked,
}

/// <summary>A focusable control as spoken: the text it shows, its role, and its state when it has one.</summary>
public readonly record struct ControlDescription(string Label, ControlRole Role, string? State);
