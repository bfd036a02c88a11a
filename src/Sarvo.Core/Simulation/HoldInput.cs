namespace Sarvo.Core;

/// <summary>The press-and-hold state of one pointer; the mouse is pointer -1, touches use their finger id.</summary>
public sealed class HoldInput
{
    public bool Held;
    public int Pointer;

    /// <summary>Starts a hold for the pointer; a second pointer cannot take over a hold in progress.</summary>
    public bool Begin(int pointer)
    {
        if (Held)
            return false;
        Pointer = pointer;
        Held = true;
        return true;
    }

    /// <summary>Ends the hold only when that same pointer owns it.</summary>
    public void Release(int pointer)
    {
        if (Held && Pointer == pointer)
            Held = false;
    }

    public void Cancel() => Held = false;
}
