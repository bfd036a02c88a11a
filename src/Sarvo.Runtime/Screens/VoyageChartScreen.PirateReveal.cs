using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

// A newly charted stop is celebrated the next time the chart opens: the ship sails the leg to the
// next stop while its route is dotted in behind it. The leg is remembered only while the app runs.
public sealed partial class VoyageChartScreen
{
    public const float PirateDuration = 1.85f;

    public int revealFrom = -1;
    public int revealTo = -1;
    ChartOverlay overlay;

    /// <summary>The ship sails the new leg over the chart, which takes no input meanwhile.</summary>
    public bool PirateRevealRunning => overlay == ChartOverlay.PirateReveal;
    public float pirateRevealTime;

    static readonly Rgba CompassShadow = new(0f, 0.11f, 0.19f, 0.52f);
    static readonly Rgba CompassBrass = Hex(0xD8B481);
    static readonly Rgba CompassSea = Hex(0x164662);
    static readonly Rgba CompassRing = Hex(0x93BECC);
    static readonly Rgba CompassNorth = Hex(0xFFD78D);
    static readonly Rgba CompassPoint = Hex(0xADDAE4);

    /// <summary>Unscaled seconds, so the animation keeps its pace whatever the game's speed.</summary>
    float RevealNow => (float)ctx.Platform.Clock.Time;

    /// <summary>Remembers the leg from a stop cleared for the first time to the next uncleared stop, if the route goes on.</summary>
    public void QueuePirateReveal(RoundMode completed)
    {
        var next = ExpeditionProgress.Next(completed);
        if (ExpeditionProgress.RouteIndex(next) < 0 || ctx.Expeditions.IsComplete(next))
            return;
        revealFrom = VoyageMapStop(completed);
        revealTo = VoyageMapStop(next);
    }

    /// <summary>Starts a queued reveal when the chart opens on the route or on the stop being revealed.</summary>
    void StartPirateRevealFor(int stop)
    {
        if (revealTo < 0 || (stop >= 0 && stop != revealTo))
            return;
        pirateRevealTime = RevealNow;
        overlay = ChartOverlay.PirateReveal;
        mapStop = revealFrom;
    }

    /// <summary>Eased progress of the sailing, 0 to 1 (smoothstep of the elapsed share).</summary>
    public float ShipRouteFraction
    {
        get
        {
            float x = Math.Clamp((RevealNow - pirateRevealTime) / PirateDuration, 0f, 1f);
            return x * x * (3f - 2f * x);
        }
    }

    /// <summary>
    /// Ends the reveal once its time is up (selecting the new stop) and keeps the chart scrolled so
    /// that the ship stays just left of the middle, also in the pass that ends it.
    /// </summary>
    public void AdvancePirateReveal(float width, float h, int count)
    {
        if (!PirateRevealRunning)
            return;
        if (RevealNow - pirateRevealTime >= PirateDuration)
        {
            overlay = ChartOverlay.None;
            mapStop = revealTo;
            revealFrom = -1;
            revealTo = -1;
        }
        voyageScroll = ClampVoyageScroll(ChartShipPosition(h).X - 0.49f * width, width, count);
        chartFocusPending = false;
    }

    /// <summary>Jumps a running reveal to its end; the next chart pass finishes it.</summary>
    public void SkipPirateReveal() => pirateRevealTime = RevealNow - PirateDuration;

    /// <summary>Back while the ship sails skips to where it arrives.</summary>
    public override bool Back()
    {
        if (!PirateRevealRunning)
            return false;
        SkipPirateReveal();
        return true;
    }

    public override int FocusLayer => PirateRevealRunning ? 1 : 0;

    /// <summary>The brass compass rose in the corner of the voyage map.</summary>
    public void DrawPirateCompass(Vector2 c)
    {
        kit.ChartDot(new Vector2(c.X, c.Y + 3f), 36f, CompassShadow);
        kit.ChartDot(c, 35f, CompassBrass);
        kit.ChartDot(c, 33f, CompassSea);
        kit.Ring(c, 28f, 0f, 360f, CompassRing, 1f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            float sin = MathF.Sin(a), cos = MathF.Cos(a);
            float length = i % 2 == 0 ? 23f : 15f;
            var tip = new Vector2(c.X + length * sin, c.Y - length * cos);
            var color = i == 0 ? CompassNorth : CompassPoint;
            kit.Line(new Vector2(c.X - 3f * sin, c.Y + 3f * cos), tip, color, 1.6f);
            kit.Line(new Vector2(c.X + 4f * cos, c.Y + 4f * sin), tip, color, 1f);
            kit.Line(new Vector2(c.X - 4f * cos, c.Y - 4f * sin), tip, color, 1f);
        }
        kit.ChartDot(c, 3f, CompassBrass);
        // the N stands on a dark plate of its own, so it reads on any part of the chart
        var plate = new Rect(c.X - 14f, c.Y - 60f, 28f, 26f);
        kit.ChartRounded(plate, 9f, Ink.WithAlpha(0.8f));
        kit.Text(plate, "N", kit.VoyageTag, Cream);
    }
}
