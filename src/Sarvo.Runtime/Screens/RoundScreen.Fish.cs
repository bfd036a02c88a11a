using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public sealed partial class RoundScreen
{
    private const float NoArtAspect = 14f / 9f;

    /// <summary>Seconds of play over which a fish new to the water fades and swells in.</summary>
    public const double ArrivalSeconds = 0.6;

    /// <summary>Seconds of swimming before its far edge over which a fish fades out as it leaves.</summary>
    public const double DepartureSeconds = 0.6;

    // When each fish of the round was first drawn, in the round's seconds of play. The rules put a fish
    // in the water at once (a refilled lane, the Depths boss back at its start), so the drawing lets it
    // arrive; only a new fish adds an entry, and entries of fish gone are dropped. A fish that swam out
    // comes back as a new one in its next generation, so each entry holds the generation it was drawn in.
    private readonly Dictionary<Fish, (int Generation, double Since)> arrivals = new(64, ReferenceEqualityComparer.Instance);
    private readonly List<Fish> gone = new(64);
    private Round? arrivalsRound;

    /// <summary>Every fish of the round with its art, pulse, rocking, facing, boss marking and health bar.</summary>
    public void DrawFish()
    {
        if (round is null || round.Ended || ctx.Guide.Visible) return;
        List<Fish> school = round.Fish;
        ForgetGoneFish(school);
        for (int i = 0; i < school.Count; i++) DrawOneFish(school[i]);
    }

    private void ForgetGoneFish(List<Fish> school)
    {
        if (!ReferenceEquals(arrivalsRound, round))
        {
            arrivals.Clear();
            arrivalsRound = round;
        }
        if (arrivals.Count <= school.Count) return;
        foreach (var arrived in arrivals)
        {
            if (!InSchool(school, arrived.Key)) gone.Add(arrived.Key);
        }
        foreach (Fish f in gone) arrivals.Remove(f);
        gone.Clear();
    }

    private static bool InSchool(List<Fish> school, Fish fish)
    {
        foreach (Fish f in school)
        {
            if (ReferenceEquals(f, fish)) return true;
        }
        return false;
    }

    /// <summary>
    /// Counts every fish now in the water as arrived, so the next pass draws them whole: for a round
    /// brought to a moment of play at once (a screen visit that plays the clock on before the first frame).
    /// </summary>
    public void SettleFish()
    {
        if (round is null) return;
        ForgetGoneFish(round.Fish);
        foreach (Fish f in round.Fish) arrivals[f] = (f.Generation, double.NegativeInfinity);
    }

    /// <summary>How far a fish has arrived, 0 when it was first drawn to 1 after <see cref="ArrivalSeconds"/>.</summary>
    public float Arrival(Fish fish)
    {
        if (round is null) return 1;
        double now = round.ActiveSeconds;
        if (!arrivals.TryGetValue(fish, out var arrived) || arrived.Generation != fish.Generation)
        {
            // the fish the round starts with are simply there when the sea first shows
            arrived = (fish.Generation, now > 0 ? now : double.NegativeInfinity);
            arrivals[fish] = arrived;
        }
        double since = arrived.Since;
        return (float)Math.Clamp((now - since) / ArrivalSeconds, 0, 1);
    }

    /// <summary>
    /// How much of the fish shows, 0 to 1: it fades in over its first moments in the water and out over
    /// its last stretch before the edge where it leaves; a hooked fish always shows whole.
    /// </summary>
    public float Presence(Fish fish)
    {
        if (round is null) return 1;
        double arriving = Arrival(fish);
        if (round.Hook is { } hook && (ReferenceEquals(hook.Fish, fish) || ReferenceEquals(hook.Second, fish))) return 1;
        double leaving = 1;
        if (fish.Speed != 0 && double.IsFinite(fish.Speed))
        {
            double margin = fish.Creature is { } creature ? creature.EdgeMargin : fish.Radius;
            double left = fish.Speed > 0 ? Water.Right - margin - fish.X : fish.X - margin;
            leaving = Math.Clamp(left / Math.Abs(fish.Speed) / DepartureSeconds, 0, 1);
        }
        return (float)Math.Min(arriving, leaving);
    }

    private void DrawOneFish(Fish fish)
    {
        float presence = Presence(fish);
        if (presence <= 0) return;
        float arrival = Arrival(fish);
        Vector2 c = SurfaceView.Water(fish.X, fish.Y);
        int index = SarvoCatalog.Index(fish, session.roundAppearance);
        ITexture? own = index >= 0 && index < ctx.Assets.packFish.Length ? ctx.Assets.packFish[index] : null;
        ITexture? art = own
            ?? (fish.Boss ? ctx.Assets.bossTex : ctx.Assets.reefFish[fish.Appearance])
            ?? (fish.MaxHp < 4 ? ctx.Assets.fishSmall : ctx.Assets.fishLarge);
        float aspect = art is null ? NoArtAspect : art.Width / (float)art.Height;

        float width = fish.Creature is not null && art is not null && ReferenceEquals(art, own)
            ? Math.Min(aspect, 1) * fish.Creature.CanvasLength
            : FishPack.Width((float)fish.Radius, aspect);
        // a boss reads as the largest thing in the water: longer than the giant crab, whatever its art
        if (fish.Boss) width = Math.Max(width, FishVisual.BossWidthPerRadius * (float)fish.Radius);

        double clock = fish.Swim != SwimPattern.Linear ? fish.SwimSeconds : session.visualTime;
        float sway = Sway;
        // an arriving fish swells from a little smaller as it fades in
        float pulse = (1 + sway * (FishVisual.Pulse(clock, fish.Appearance) - 1)) * (0.8f + 0.2f * arrival);
        float rock = sway * FishVisual.Rock(clock, fish.Appearance);
        float h = width / aspect * pulse * 0.5f;

        var body = new Rect(c.X - width * pulse / 2, c.Y - h, width * pulse, width / aspect * pulse);
        kit.Sprite(art, body, rock, c, Rgba.White.WithAlpha(presence), FishPack.Mirror(fish.Speed));

        if (fish.Boss)
        {
            // over the body, which is drawn far larger than the ring, so the ring still shows
            kit.Ring(c, (float)(0.96 * fish.Radius), 0, 360, Gold.WithAlpha(0.8f * presence), 2.5f);
            var plate = new Rect(c.X - 52, c.Y + h + 8, 104, 32);
            kit.Panel(plate, 10, Ink.WithAlpha(presence), 0);
            kit.Text(plate, text.T("bossLabel"), kit.label, Gold.WithAlpha(presence));
        }

        if (fish.Hp < fish.MaxHp)
        {
            float w = Math.Max(40, 0.9f * width * pulse);
            float y = c.Y - h - 12;
            kit.Box(new Rect(c.X - w / 2, y - 6, w, 12), Ink.WithAlpha(presence));
            kit.Box(new Rect(c.X - w / 2 + 3, y - 3, (w - 6) * fish.Hp / (float)fish.MaxHp, 6), Mint.WithAlpha(presence));
        }
    }
}
