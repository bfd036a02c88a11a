namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>The privacy and support page.</summary>
    public void DrawPrivacySupport() => DrawPlaceholder("Privacy & Support");

    /// <summary>The button on the home screen that opens the privacy page.</summary>
    public void DrawPrivacyEntry()
    {
    }

    /// <summary>Keeps the screen-reader tree in step; the first thing of every frame step.</summary>
    public void UpdatePrivacyAccessibility()
    {
    }

    /// <summary>Drops the screen-reader tree.</summary>
    public void ClearPrivacyAccessibility()
    {
    }
}
