namespace Sarvo.Core;

public sealed partial class Round
{
    /// <summary>Hook speed in the app's rounds, units per second; the turned reel uses the slower standard speed.</summary>
    public const double HoldHookSpeed = 1900.0;

    /// <summary>How long a hook that stopped waits for a fish in the app's rounds.</summary>
    public const double HoldHookLinger = 1.15;

    /// <summary>A surface cast waits with only a sliver of reach beyond the standard one.</summary>
    private const double SurfaceWaitReach = 6.0;

    /// <summary>The common cast; returns the new hook, or none when no cast was made.</summary>
    public Hook? CastWith(double x, double y, int cost, double reach, double escapeBonus, double tensionMultiplier, RodId gear)
    {
        if (!Live || Hook is not null || !double.IsFinite(x) || !double.IsFinite(y))
            return null;
        if (Mode != RoundMode.Practice)
            Charge(cost);
        Hook = new Hook(x, y, reach, escapeBonus, tensionMultiplier, gear);
        return Hook;
    }

    /// <summary>A cast with the equipped rod.</summary>
    public Hook? Cast(double x, double y) =>
        CastWith(x, y, RodRules.CastCost, RodRules.Reach(EquippedRod), 0.0, RodRules.TensionMultiplier(EquippedRod), EquippedRod);

    /// <summary>The cast of the deck view: the hook starts where the line meets the water, not at the rod.</summary>
    public Hook? CastFromSurface(double x, double y, double startX, double startY)
    {
        if (!double.IsFinite(startX) || !double.IsFinite(startY) || Water.Outside(startX, startY))
            return null;
        Hook? hook = Cast(x, y);
        if (hook is not null)
        {
            hook.SurfaceCast = true;
            hook.X = startX;
            hook.Y = startY;
        }
        return hook;
    }

    /// <summary>The tiered cast: each tier costs more, reaches further and holds a fish longer.</summary>
    public Hook? Cast(int tier, double x, double y)
    {
        CheckTier(tier);
        return CastWith(x, y, Balance.Costs[tier],
            Balance.HookCatchRadius + Balance.HookRadiusPerTier * tier,
            Balance.EscapePerTier * tier, 1.0, RodId.Classic);
    }

    /// <summary>A shot of the shooting mode; returns the projectile, or none when no shot was made.</summary>
    public Projectile? Fire(int tier, double x, double y)
    {
        CheckTier(tier);
        if (!Live || !double.IsFinite(x) || !double.IsFinite(y) || Hook is not null || Mode != RoundMode.Arcade)
            return null;
        Charge(Balance.Costs[tier]);
        var shot = new Projectile(x, y, Balance.Damages[tier]);
        Projectiles.Add(shot);
        return shot;
    }

    private static void CheckTier(int tier)
    {
        if (tier < 0 || tier >= Balance.Costs.Count)
            throw new ArgumentOutOfRangeException(nameof(tier), tier, $"Tier must lie in 0..{Balance.Costs.Count - 1}.");
    }

    /// <summary>Applies a shot; returns true when it finished the fish, whose reward is then paid.</summary>
    public bool Hit(Fish fish, int damage)
    {
        ArgumentNullException.ThrowIfNull(fish);
        if (!Live || damage <= 0 || fish.Hp <= 0 || (Hook is not null && Hook.Holds(fish)))
            return false;
        fish.Hp = Math.Max(0, fish.Hp - damage);
        fish.Flash = 0.35;
        if (fish.Hp > 0)
            return false;
        Earn(fish.Reward);
        return true;
    }

    /// <summary>Index of the first fish that a point moving from (x0, y0) to (x1, y1) meets, or -1.</summary>
    public static int FirstContact(double x0, double y0, double x1, double y1, IReadOnlyList<Fish> fish, double extraRadius)
    {
        ArgumentNullException.ThrowIfNull(fish);
        double dx = x1 - x0;
        double dy = y1 - y0;
        double a = dx * dx + dy * dy;
        int best = -1;
        double bestT = double.PositiveInfinity;
        for (int i = 0; i < fish.Count; i++)
        {
            Fish f = fish[i];
            if (f.Hp <= 0)
                continue;
            double r = f.Radius + extraRadius;
            double ox = x0 - f.X;
            double oy = y0 - f.Y;
            double c = ox * ox + oy * oy - r * r;
            double t;
            if (c <= 0)
            {
                t = 0;
            }
            else
            {
                if (a == 0)
                    continue;
                double b = 2 * (dx * ox + dy * oy);
                double discriminant = b * b - 4 * a * c;
                if (discriminant < 0)
                    continue;
                t = (-b - Math.Sqrt(discriminant)) / (2 * a);
            }
            if (t >= 0 && t <= 1 && t < bestT)
            {
                best = i;
                bestT = t;
            }
        }
        return best;
    }

    /// <summary>The first fish a shot meets along its path, or -1.</summary>
    public static int FirstHit(double x0, double y0, double x1, double y1, IReadOnlyList<Fish> fish) =>
        FirstContact(x0, y0, x1, y1, fish, 0.0);

    /// <summary>
    /// Index of the nearest fish whose edge lies within extraRadius of the point, or -1; first and second
    /// are passed over, and with extrasOnly so is every boss.
    /// </summary>
    public int NearestFish(double x, double y, double extraRadius, Fish? first, Fish? second, bool extrasOnly)
    {
        int best = -1;
        double bestDistance = double.PositiveInfinity;
        for (int i = 0; i < Fish.Count; i++)
        {
            Fish f = Fish[i];
            if (f.Hp <= 0 || ReferenceEquals(f, first) || ReferenceEquals(f, second) || (extrasOnly && f.Boss))
                continue;
            double dx = f.X - x;
            double dy = f.Y - y;
            double distance = dx * dx + dy * dy;
            double reach = f.Radius + extraRadius;
            if (distance <= reach * reach && distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }
        return best;
    }

    private void StepTravel(Hook h, double dt)
    {
        double step = (holdToReel ? HoldHookSpeed : Balance.HookSpeed) * dt;
        double vx = h.TargetX - h.X;
        double vy = h.TargetY - h.Y;
        double d = Math.Max(1e-6, Math.Sqrt(vx * vx + vy * vy));
        bool arrived = step >= d;
        double nx = arrived ? h.TargetX : h.X + vx / d * step;
        double ny = arrived ? h.TargetY : h.Y + vy / d * step;

        if (!h.SurfaceCast && h.Gear != RodId.Net)
        {
            int contact = FirstContact(h.X, h.Y, nx, ny, Fish, h.Reach);
            h.X = nx;
            h.Y = ny;
            if (contact >= 0)
            {
                Bite(h, Fish[contact]);
                return;
            }
        }
        else
        {
            h.X = nx;
            h.Y = ny;
        }

        if (arrived || Water.Outside(nx, ny))
        {
            h.State = HookState.Waiting;
            h.Linger = holdToReel ? HoldHookLinger : Balance.HookLinger;
        }
    }

    private void StepWaiting(Hook h, double dt)
    {
        h.Linger -= dt;
        double reach = h.Gear == RodId.Net ? RodRules.NetRadius
            : h.SurfaceCast ? Math.Max(0.0, h.Reach - Balance.HookCatchRadius) + SurfaceWaitReach
            : h.Reach;
        int nearest = NearestFish(h.X, h.Y, reach, null, null, false);
        if (nearest >= 0)
        {
            Bite(h, Fish[nearest]);
            return;
        }
        if (h.Linger <= 0)
        {
            h.State = HookState.Done;
            Hook = null;
            Misses++;
            Streak = 0;
        }
    }

    /// <summary>The double-catch rod and the net take extra small fish along with the bitten one.</summary>
    private void TakeExtras(Hook h, Fish bitten)
    {
        if (h.Gear == RodId.Net)
        {
            Fish? second = Extra(h.X, h.Y, RodRules.NetRadius, bitten, null);
            if (second is null)
                return;
            h.Second = second;
            h.SecondX = second.X - h.X;
            h.SecondY = second.Y - h.Y;
            Fish? third = Extra(h.X, h.Y, RodRules.NetRadius, bitten, second);
            if (third is null)
                return;
            h.Third = third;
            h.ThirdX = third.X - h.X;
            h.ThirdY = third.Y - h.Y;
        }
        else if (h.Gear == RodId.DoubleCatch)
        {
            Fish? second = Extra(bitten.X, bitten.Y, RodRules.DoubleCatchRadius, bitten, null);
            if (second is null)
                return;
            h.Second = second;
            h.SecondX = second.X - h.X;
            h.SecondY = second.Y - h.Y;
        }
    }

    private Fish? Extra(double x, double y, double radius, Fish bitten, Fish? other)
    {
        int index = NearestFish(x, y, radius, bitten, other, true);
        return index >= 0 ? Fish[index] : null;
    }
}
