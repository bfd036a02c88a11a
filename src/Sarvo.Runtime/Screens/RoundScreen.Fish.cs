using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public sealed partial class RoundScreen
{
    private const float NoArtAspect = 14f / 9f;

    /// <summary>Every fish of the round with its art, pulse, rocking, facing, boss marking and health bar.</summary>
    public void DrawFish()
    {
        if (round is null || round.Ended || arena.guide.Visible) return;
        List<Fish> school = round.Fish;
        for (int i = 0; i < school.Count; i++) DrawOneFish(school[i]);
    }

    private void DrawOneFish(Fish fish)
    {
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
        // a boss reads as the largest thing in the water: longer than the giant crab, whatever its art
        if (fish.Boss) width = Math.Max(width, FishVisual.BossWidthPerRadius * (float)fish.Radius);

        double clock = fish.Swim != SwimPattern.Linear ? fish.SwimSeconds : arena.visualTime;
        float sway = Sway;
        float pulse = 1 + sway * (FishVisual.Pulse(clock, fish.Appearance) - 1);
        float rock = sway * FishVisual.Rock(clock, fish.Appearance);
        float h = width / aspect * pulse * 0.5f;

        var body = new UiRect(c.X - width * pulse / 2, c.Y - h, width * pulse, width / aspect * pulse);
        kit.Sprite(art, body, rock, c, Rgba.White, FishPack.Mirror(fish.Speed));

        if (fish.Boss)
        {
            // over the body, which is drawn far larger than the ring, so the ring still shows
            kit.Ring(c, (float)(0.96 * fish.Radius), 0, 360, Gold.WithAlpha(0.8f), 2.5f);
            var plate = new UiRect(c.X - 52, c.Y + h + 8, 104, 32);
            kit.Panel(plate, 10, Ink, 0);
            kit.Text(plate, text.T("bossLabel"), kit.label, Gold);
        }

        if (fish.Hp < fish.MaxHp)
        {
            float w = Math.Max(40, 0.9f * width * pulse);
            float y = c.Y - h - 12;
            kit.Box(new UiRect(c.X - w / 2, y - 6, w, 12), Ink);
            kit.Box(new UiRect(c.X - w / 2 + 3, y - 3, (w - 6) * fish.Hp / (float)fish.MaxHp, 6), Mint);
        }
    }
}
