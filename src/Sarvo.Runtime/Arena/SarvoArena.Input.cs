using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>
    /// Each event before any screen acts on it: the keys held are tracked, and the device the player uses
    /// is the one that acted last, so the prompts follow a switch from the mouse to the keys and back.
    /// </summary>
    void NoteInput(GuiEvent ev)
    {
        RoundScreen.keys.Note(ev);
        if (InputActions.DeviceOf(ev) is { } device)
            lastDevice = device;
    }
}
