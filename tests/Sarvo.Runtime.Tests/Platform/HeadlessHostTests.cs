/*
 * Steps a HeadlessHost by hand and checks which callbacks it makes, and in what order. Input is
 * queued on the platform first and host.Frame then delivers it. Probe writes each callback into
 * Calls as text, so order and arguments are compared as one list.
 */
using System.Numerics;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.PlatformLayer;

public class HeadlessHostTests
{
    sealed class Probe(HeadlessPlatform platform) : IHostCallbacks
    {
        public readonly List<string> Calls = new();
        public int Clicks;

        public void StartUp() => Calls.Add("start");

        public void FrameStep() =>
            Calls.Add($"step dt={platform.Clock.DeltaTime} down={platform.Input.MouseDown}");

        /// <summary>
        /// The event's kind is logged before the button gets its chance to use the event. The
        /// button gives queued clicks something to hit.
        /// </summary>
        public void DrawPass()
        {
            Calls.Add("draw " + platform.Gui.CurrentEvent.Kind);
            if (platform.Gui.Button(new Rect(0, 0, 100, 100)))
                Clicks++;
        }

        public void FocusChanged(bool focused) => Calls.Add($"focus {focused}");
        public void PauseChanged(bool paused) => Calls.Add($"pause {paused}");
        public void Disabled() => Calls.Add("disable");
        public void TearDown() => Calls.Add("teardown");
    }

    readonly HeadlessPlatform platform = new();
    readonly Probe probe;
    readonly HeadlessHost host;

    public HeadlessHostTests()
    {
        probe = new Probe(platform);
        host = new HeadlessHost(platform, probe);
    }

    [Fact]
    public void AFrameDrawsOncePerEventThenStepsThenRepaints()
    {
        // Queues a press and a release, which makes two draw passes before the step. Start is not
        // called here, so the first Frame has to make that callback itself.
        platform.ClickAt(new Vector2(50, 50));
        host.Frame(0.25f);

        Assert.Equal(new[]
        {
            "start",
            // the button uses both events, so the draw pass sees them as used after its own turn
            "draw PointerDown",
            "draw PointerUp",
            "step dt=0.25 down=True",
            "draw Repaint",
        }, probe.Calls);
        Assert.Equal(1, probe.Clicks);
        Assert.Equal(0.25, platform.Clock.Time, 6);

        probe.Calls.Clear();
        host.Frame();
        // With no new input the frame has no event passes, start is not repeated and MouseDown has
        // gone back to false.
        Assert.Equal(new[] { $"step dt={HeadlessHost.DefaultFrameTime} down=False", "draw Repaint" }, probe.Calls);
    }

    [Fact]
    public void PointerHelpersReportYUpwardToInputAndYDownwardToTheGui()
    {
        platform.Screen.SetSize(800, 600);
        platform.PressAt(new Vector2(30, 100));
        // Input counts y from the bottom of the 600 high screen: 600 - 100 = 500.
        Assert.Equal(new Vector2(30, 500), platform.Input.MousePosition);
        Assert.Equal(new Vector2(30, 100), platform.Gui.QueuedEvents.Single().ScreenPosition);
    }

    [Fact]
    public void TearDownDisablesFirstAndEndsTheRun()
    {
        host.Start();
        host.SetFocus(false);
        host.SetBackgrounded(true);
        host.TearDown();
        // The second call must add nothing to the log, so each closing callback comes once.
        host.TearDown();

        Assert.Equal(new[] { "start", "focus False", "pause True", "disable", "teardown" }, probe.Calls);
        Assert.Throws<InvalidOperationException>(() => host.Frame());
    }
}
