namespace Sarvo.Runtime;

/// <summary>What shows, as far as keyboard focus cares: the screen drawn, the harbor screen on top of
/// the stack, and the drawn screen's own focus layer (its overlay). Focus starts afresh whenever it changes.</summary>
public readonly record struct FocusSurface(ArenaScreen Shown, ArenaScreen Top, int Layer);
