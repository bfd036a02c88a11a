using Sarvo.Platform;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>The guide opened from the harbor tells the cast and the reel in the words of the device in use.</summary>
public sealed class GuideDeviceTests
{
    [Theory]
    [InlineData(InputDevice.Pointer, "When a fish bites, press the reel at the bottom right and keep the mouse down. Fill the ring to land it.")]
    [InlineData(InputDevice.Keyboard, "When a fish bites, hold Space to reel. Fill the ring to land it.")]
    [InlineData(InputDevice.Gamepad, "When a fish bites, hold A to reel. Fill the ring to land it.")]
    public void TheReelCardNamesTheDevicesOwnControl(InputDevice device, string reel)
    {
        var rig = new HarborRig(stock: p => p.Store.Seed(SaveKeys.PracticeSeenKey, 1));
        rig.Frame();
        rig.Arena.Window.LastDevice = device;
        rig.Arena.Guide.Show();
        rig.Frame();

        Assert.Contains(reel, rig.Labels);
        // the surge card tells the one reel rule on every device
        Assert.Contains(EnglishText.T("guideSurgeBody"), rig.Labels);
        Assert.Equal(device != InputDevice.Pointer, rig.Labels.Any(l => l.Contains(" casts.", StringComparison.Ordinal)));
    }
}
