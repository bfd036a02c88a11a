using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;
using Sarvo.Runtime;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>
/// An arena on the headless platform with a round started. The screen is 1300 × 740, which gives a
/// scale of exactly 1 and the canvas at (10, 10), so canvas points reach the arena unrounded.
/// </summary>
sealed class RoundRig
{
    public readonly HeadlessPlatform Platform = new(1300, 740);
    public readonly SarvoArena Arena;
    public readonly HeadlessHost Host;

    public RoundRig(RoundMode mode = RoundMode.Arcade)
    {
        Arena = new SarvoArena(Platform.Platform);
        Host = new HeadlessHost(Platform, Arena);
        Host.Start();
        Arena.Kit.InitStyles();
        // Every stop of the voyage open, so any mode can be started.
        Arena.Progress.Expeditions.Load("reef|wreck|depths|kelp-forest|moonlit-shoals|storm-passage");
        Arena.Navigation.StartMode(mode, "play");
        Assert.NotNull(Arena.Round);
    }

    public Sarvo.Core.Round Round => Arena.Round!;

    public Vector2 ToScreen(Vector2 canvas) => Arena.ContentView.ToGui(canvas);

    public void Press(float x, float y)
    {
        Platform.PressAt(ToScreen(new Vector2(x, y)));
        Host.Frame();
    }

    public void Drag(float x, float y)
    {
        Platform.DragTo(ToScreen(new Vector2(x, y)));
        Host.Frame();
    }

    public void Release(float x, float y)
    {
        Platform.ReleaseAt(ToScreen(new Vector2(x, y)));
        Host.Frame();
    }

    /// <summary>Steps frames until the condition holds; fails after <paramref name="seconds"/>.</summary>
    public void RunUntil(Func<bool> done, float seconds = 5)
    {
        for (float t = 0; t < seconds; t += HeadlessHost.DefaultFrameTime)
        {
            if (done()) return;
            Host.Frame();
        }
        Assert.True(done(), "the round never got there");
    }

    /// <summary>One repaint of whatever <paramref name="draw"/> paints, recorded.</summary>
    public IReadOnlyList<DrawCall> Paint(Action draw)
    {
        Platform.Gui.Pass(GuiEvent.Repaint(), draw);
        return Platform.Gui.Calls.ToList();
    }

    /// <summary>One repaint of the arena's whole draw pass.</summary>
    public IReadOnlyList<DrawCall> PaintFrame() => Paint(Arena.DrawPass);

    public static IEnumerable<string> Labels(IEnumerable<DrawCall> calls) =>
        calls.Where(c => c.Kind == DrawKind.Label).Select(c => c.Text ?? "");

    public static DrawCall Label(IEnumerable<DrawCall> calls, string text) =>
        Assert.Single(calls, c => c.Kind == DrawKind.Label && c.Text == text);

    public static bool Near(Rgba a, Rgba b) =>
        MathF.Abs(a.R - b.R) < 1e-4f && MathF.Abs(a.G - b.G) < 1e-4f && MathF.Abs(a.B - b.B) < 1e-4f && MathF.Abs(a.A - b.A) < 1e-4f;

    /// <summary>A hook already fighting <paramref name="fish"/>, made the round's current hook.</summary>
    public Hook Hooked(Fish fish, RodId gear = RodId.Classic)
    {
        var hook = Round.CastWith(fish.X, fish.Y, 1, 44, 0, 1, gear);
        Assert.NotNull(hook);
        hook.State = HookState.Hooked;
        hook.Fish = fish;
        hook.X = fish.X;
        hook.Y = fish.Y;
        hook.HoldToReel = true;
        hook.Escape = hook.EscapeMax = 4;
        hook.RequiredPullSeconds = 1;
        return hook;
    }
}
