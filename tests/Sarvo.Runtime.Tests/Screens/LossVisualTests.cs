using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>A fish that gets away is shown where it was, as plainly as a landing, and the sign fades.</summary>
public sealed class LossVisualTests
{
    [Fact]
    public void AnEscapeIsMarkedWhereTheFishWasAndFades()
    {
        var rig = new RoundRig();
        rig.Arena.Progress.SurgeTipSeen = true;
        rig.Round.Fish.Clear();
        // a Steady fish never reeled escapes after its four seconds
        var fish = new Fish(500, 350, 30, 1, 5, 0, 0, null, SwimPattern.Linear);
        rig.Round.Fish.Add(fish);
        Assert.NotNull(rig.Round.Cast(fish.X, fish.Y));
        rig.RunUntil(() => rig.Round.Hooked);
        var at = rig.ToScreen(SurfaceView.Water(rig.Round.Hook!.Fish!.X, rig.Round.Hook.Fish.Y));
        rig.RunUntil(() => rig.Round.Escapes == 1, 8);

        bool NearTheFish(DrawCall c) => c.Kind == DrawKind.Label && c.Text == "It got away!"
            && Vector2.Distance(new Vector2(c.ScreenRect.Center.X, c.ScreenRect.Center.Y), at) < 140;
        Assert.Contains(rig.PaintFrame(), NearTheFish);

        for (int i = 0; i < 100; i++)
            rig.Host.Frame();
        Assert.DoesNotContain(rig.PaintFrame(), NearTheFish);
    }
}
