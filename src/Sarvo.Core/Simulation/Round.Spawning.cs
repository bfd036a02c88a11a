/*
 * Decides what enters the water during a round. On each sub-step SupplyFish runs first and
 * SpawnCreature second, both appending to the list that Round later moves, hooks and retires. A
 * round with timed waves counts spawnIn down to the next wave, while the other modes top up lanes
 * or a boss by looking at what is still swimming. The wave, appearance and creature counters only
 * move forward, so each pick follows from the ones before it.
 */
namespace Sarvo.Core;

public sealed partial class Round
{
    /// <summary>Active seconds after which Depths and the ancient sites send in a boss whenever none is in the water.</summary>
    private const double LateBossAt = 5.99999999;

    private const double CreatureInterval = 12.0;

    private void SupplyFish(double dt)
    {
        if (spawn)
        {
            // BossSpawned limits a timed round to one boss. Elapsed time excludes the current
            // sub-step, because Remaining is reduced at the end of the tick.
            if (!BossSpawned && Balance.Duration - Remaining >= Balance.BossAt)
            {
                Fish.Add(MakeBoss(65, 240, 65, 25));
                BossSpawned = true;
            }
            spawnIn -= dt;
            if (spawnIn <= 0)
                SpawnWave(Balance.Duration - Remaining);
            return;
        }

        switch (Mode)
        {
            case RoundMode.Wreck:
                SeedWreck();
                break;
            case RoundMode.Reef:
                SeedReef();
                break;
            case RoundMode.Depths:
                // This tests the water rather than BossSpawned, so a boss that is landed or swims
                // out is replaced on the next sub-step.
                if (ActiveSeconds >= LateBossAt && !AnyBoss())
                {
                    Fish.Add(MakeBoss(270, 325, 73, 19));
                    BossSpawned = true;
                }
                break;
            case RoundMode.DevonianReef:
            case RoundMode.FossilTrench:
                AncientWaters.Seed(Mode, Fish, spares);
                if (ActiveSeconds >= LateBossAt && !AnyBoss())
                {
                    Fish.Add(AncientWaters.Boss(Mode, spares));
                    BossSpawned = true;
                }
                break;
            default:
                station?.Stock(Fish, spares);
                break;
        }
    }

    private Fish MakeBoss(double x, double y, double radius, double speed)
    {
        Fish boss = spares.Take(x, y, radius, 95, 180, speed, 0, null, SwimPattern.Linear);
        boss.Boss = true;
        return boss;
    }

    private bool AnyBoss()
    {
        foreach (Fish f in Fish)
        {
            if (f.Boss)
                return true;
        }
        return false;
    }

    /// <summary>Adds one Arcade wave; elapsed is the Arcade time passed.</summary>
    public void SpawnWave(double elapsed)
    {
        // A NaN would pass through Math.Max into spawnIn, whose test against zero would then never
        // succeed, ending the waves.
        if (!double.IsFinite(elapsed))
            throw new ArgumentOutOfRangeException(nameof(elapsed), elapsed, "Elapsed time must be finite.");
        int w = wave++;
        // Waves 3, 7, 11 and so on are a single big fish; the others bring three small ones.
        bool big = w % 4 == 3;
        int count = big ? 1 : 3;
        bool opening = w == 0 && holdToReel;
        for (int i = 0; i < count; i++)
        {
            int a = nextAppearance % Sarvo.Core.Fish.AppearanceCount;
            nextAppearance++;
            // Drawn for the opening wave too, although its y is replaced, so the sequence advances
            // once per fish either way.
            int r = random.Next(280);

            double radius = big ? 50 : 32;
            int hp = big ? 12 : 3;
            int reward = big ? 18 : 5;
            double speed = big ? 48 : 80 + 0.35 * elapsed;
            SwimPattern swim = !big && a == 2 ? SwimPattern.Wave
                : big && a == 4 ? SwimPattern.Glide
                : SwimPattern.Linear;
            bool rightward = w % 2 == 1;
            // For radius 32, a rightward wave starts at 32, 132 and 232, a leftward one at 1248,
            // 1148 and 1048.
            double x = Water.SpawnX(rightward, radius, i);
            double y = 140 + r;
            if (opening)
            {
                // The opening wave of the app's rounds is laid out across the middle of the water, drifting slowly.
                x = 420 + 225 * i;
                y = 390 - 65 * i;
                speed = 54;
                rightward = false;
            }
            Fish.Add(spares.Take(x, y, radius, hp, reward, rightward ? speed : -speed, a, null, swim));
        }
        // The gap shrinks from 2.3 s at the start to its floor of 0.65 s at 181.5 s elapsed.
        spawnIn = Math.Max(0.65, 2.3 - elapsed / 110);
    }

    /// <summary>Fills the empty lanes of the Reef.</summary>
    public void SeedReef()
    {
        Lane(1, 270, 40, 180, 40);
        Lane(2, 355, -30, 1160, 40);
        Lane(5, 475, 22, 620, 40);
    }

    /// <summary>Fills the empty lanes of the Wreck.</summary>
    public void SeedWreck()
    {
        Lane(4, 310, 38, 400, 57);
        Lane(0, 445, -58, 990, 40);
    }

    /// <summary>Adds the lane's fish unless a plain fish of that look is already in the water; creatures do not fill a lane.</summary>
    public void Lane(int appearance, double y, double speed, double start, double radius)
    {
        foreach (Fish f in Fish)
        {
            // A hooked fish stays in the list, so its lane is not refilled during the fight.
            if (f.Creature is null && f.Appearance == appearance)
                return;
        }
        Fish.Add(spares.Take(start, y, radius, 3, appearance == 4 ? 22 : 7, speed, appearance, null, SwimPattern.Linear));
    }

    /// <summary>Makes a creature attempt when one is due.</summary>
    public void SpawnCreature()
    {
        if (Mode == RoundMode.Practice
            || (Mode == RoundMode.Arcade && !spawn)
            || AncientWaters.Includes(Mode)
            || station is not null)
            return;
        // The small tolerance absorbs rounding in the summed sub-steps.
        if (ActiveSeconds + 1e-8 < nextCreature)
            return;

        // The turn and the schedule advance before the duplicate check, so an attempt that finds
        // its creature still swimming is skipped, not postponed. In the Reef, attempts at 10, 22
        // and 34 s pick creatures 0, 1 and 0.
        int c = creatureWave++;
        nextCreature += CreatureInterval;
        int index = Mode switch
        {
            RoundMode.Arcade => c % 6,
            RoundMode.Reef => c % 2,
            RoundMode.Wreck => 2 + c % 2,
            _ => 5,
        };
        SeaCreature creature = SeaCreature.All[index];
        foreach (Fish f in Fish)
        {
            if (ReferenceEquals(f.Creature, creature))
                return;
        }
        Fish.Add(creature.Enter(c % 2 == 0, spares));
    }
}
