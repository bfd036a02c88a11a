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
    // arrive; only a new fish adds an entry, and entries of fish gone are dropped.
    private readonly Dictionary<Fish, double> arrivals = new(ReferenceEqualityComparer.Instance);
    private readonly List<Fish> gone = [];
    private Round? arrivalsRound;

    /// <summary>Every fish of the round with its art, pulse, rocking, facing, boss marking and health bar.</summary>
    public void DrawFish()
    {
        if (round is null || round.Ended || arena.guide.Visible) return;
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
        foreach (Fish known in arrivals.Keys)
        {
            if (!school.Contains(known)) gone.Add(known);
        }
        foreach (Fish f in gone) arrivals.Remove(f);
        gone.Clear();
    }

    /// <summary>
    /// How much of the fish shows, 0 to 1: it fades in over its first moments in the water and out over
    /// its last stretch before the edge where it leaves; a hooked fish always shows whole.
    /// </summary>
    public float Presence(Fish fish)
    {
        if (round is null) return 1;
        double now = round.ActiveSeconds;
        if (!arrivals.TryGetValue(fish, out double since))
        {
            // the fish the round starts with are simply there when the sea first shows
            since = now > 0 ? now : double.NegativeInfinity;
            arrivals[fish] = since;
        }
        if (round.Hook is { } hook && (ReferenceEquals(hook.Fish, fish) || ReferenceEquals(hook.Second, fish))) return 1;
        double arriving = Math.Clamp((now - since) / ArrivalSeconds, 0, 1);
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
        Vector2 c = SurfaceView.Water(fish.X, fish.Y);
        int index = SarvoCatalog.Index(fish, arena.roundAppearance);
        ITexture? own = index >= 0 && index < arena.packFish.Length ? arena.packFish[index] : null;
        ITexture? art = own
            ?? (fish.Boss ? arena.bossTex : arena.reefFish[fish.Appearance])
            ?? (fish.MaxHp < 4 ? arena.fishSmall : arena.fishLarge);
        float aspect = art is null ? NoArtAspect : art.Width / (float)art.Height;

        float width = fish.Creature is not null && art is not null && ReferenceEquals(art, own)
            ? Math.Min(aspect, 1) * fish.Creature.CanvasLength
            : FishPack.Width((float)fish.Radius, aspect);
        if (fish.AncientSpecies >= 0 && fish.Boss) width = Math.Max(width, (float)(2.2 * fish.Radius));

        double clock = fish.Swim != SwimPattern.Linear ? fish.SwimSeconds : arena.visualTime;
        float sway = Sway;
        // an arriving fish swells from a little smaller as it fades in
        float pulse = (1 + sway * (FishVisual.Pulse(clock, fish.Appearance) - 1)) * (0.8f + 0.2f * presence);
        float rock = sway * FishVisual.Rock(clock, fish.Appearance);
        float h = width / aspect * pulse * 0.5f;

        if (fish.Boss)
        {
            kit.Ring(c, (float)(0.96 * fish.Radius), 0, 360, Gold.WithAlpha(0.8f * presence), 2.5f);
            var plate = new UiRect(c.X - 52, c.Y + h + 8, 104, 32);
            kit.Panel(plate, 10, Ink.WithAlpha(presence), 0);
            kit.Text(plate, text.T("bossLabel"), kit.label, Gold.WithAlpha(presence));
        }

        var body = new UiRect(c.X - width * pulse / 2, c.Y - h, width * pulse, width / aspect * pulse);
        kit.Sprite(art, body, rock, c, Rgba.White.WithAlpha(presence), FishPack.Mirror(fish.Speed));

        if (fish.Hp < fish.MaxHp)
        {
            float w = Math.Max(40, 0.9f * width * pulse);
            float y = c.Y - h - 12;
            kit.Box(new UiRect(c.X - w / 2, y - 6, w, 12), Ink.WithAlpha(presence));
            kit.Box(new UiRect(c.X - w / 2 + 3, y - 3, (w - 6) * fish.Hp / (float)fish.MaxHp, 6), Mint.WithAlpha(presence));
        }
    }
}
