using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>A started arena with helpers that play a round by the round's own rules.</summary>
public sealed class HarborRig
{
    public readonly HeadlessPlatform Platform;
    public readonly SarvoArena Arena;
    public readonly HeadlessHost Host;

    public HarborRig(int width = 1280, int height = 720, Action<HeadlessPlatform>? stock = null,
        PlatformKind kind = PlatformKind.Headless)
    {
        var rig = new ArenaRig(width, height, before: stock, kind: kind).Started();
        Platform = rig.Headless;
        Arena = rig.Arena;
        Host = rig.Host;
    }

    public MemoryStore Store => Platform.Store;

    public HeadlessGui Gui => Platform.Gui;

    public Round Round => Arena.Round ?? throw new InvalidOperationException("No round is running.");

    public void Frame(float seconds = HeadlessHost.DefaultFrameTime) => Host.Frame(seconds);

    /// <summary>A click at a logical canvas point, mapped through the arena's content view.</summary>
    public void Click(float x, float y)
    {
        Platform.ClickAt(Arena.ContentView.ToGui(new Vector2(x, y)));
        Frame();
    }

    public void Click(Rect r) => Click(r.X + r.W / 2f, r.Y + r.H / 2f);

    /// <summary>Hooks and lands the fish at once (plus whatever else the rod takes along).</summary>
    public void Land(Fish fish)
    {
        var round = Round;
        var hook = round.Cast(fish.X, fish.Y) ?? throw new InvalidOperationException("The cast was refused.");
        round.Bite(hook, fish);
        Assert.True(round.Land(hook));
    }

    /// <summary>Hooks the fish and loses it, by escape or by a snapped line.</summary>
    public void Lose(Fish fish, bool lineBreak)
    {
        var round = Round;
        var hook = round.Cast(fish.X, fish.Y) ?? throw new InvalidOperationException("The cast was refused.");
        round.Bite(hook, fish);
        round.ReleaseHook(hook, lineBreak);
    }

    /// <summary>The reporting pass after a step in which nothing but the given events happened.</summary>
    public void Report() => Arena.ReportRound(Round.Misses, Round.BossSpawned);

    public static Fish SmallFish(double x, double y, int appearance = 0) =>
        new(x, y, 30, 1, 3, 0, appearance, null, SwimPattern.Linear);

    public IEnumerable<string> Warnings => Platform.Log.Warnings;

    public IEnumerable<string> Labels => Gui.LabelTexts();
}
