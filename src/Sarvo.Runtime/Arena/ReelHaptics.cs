namespace Sarvo.Runtime;

/// <summary>Reel vibration. Desktop machines have no vibration motor, so a tick does nothing.</summary>
public static class ReelHaptics
{
    public static void Tick()
    {
    }
}
