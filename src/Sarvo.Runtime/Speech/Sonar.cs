using System.Numerics;
using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>One sonar cue: a ping that says where the nearest fish lies from the aim, or the lock tone when the aim is on it.</summary>
public enum SonarKind
{
    Ping,
    Lock,
}

/// <param name="Pan">-1 the fish is far to the left of the aim … 1 far to the right.</param>
/// <param name="Pitch">1 at the aim's height; an octave up (2) a span above it, down (0.5) a span below.</param>
/// <param name="Interval">Seconds to the next cue: the closer the fish, the quicker the pings.</param>
public readonly record struct SonarCue(SonarKind Kind, float Pan, float Pitch, float Interval);

/// <summary>
/// The sonar of a round aimed with keys or a pad: where the nearest fish will be when a cast lands,
/// as stereo pan for left and right and pitch for higher and deeper, with a lock tone once the aim is on it.
/// </summary>
public static class Sonar
{
    /// <summary>Sea units left or right of the aim that pan fully to one side.</summary>
    public const float PanSpan = 400f;
    /// <summary>Sea units above or below the aim that move the pitch an octave.</summary>
    public const float OctaveSpan = 200f;
    /// <summary>How near the aim must be to count as on the fish.</summary>
    public const float LockRadius = 20f;
    /// <summary>A cast takes about this long to land: the sonar leads a swimming fish by it.</summary>
    public const float Lead = 0.5f;
    public const float FastestInterval = 0.12f, SlowestInterval = 0.6f;
    /// <summary>Beyond this distance the pings come at their slowest.</summary>
    public const float FarDistance = 600f;

    /// <summary>Where the fish will be when a cast made now lands.</summary>
    public static Vector2 Target(Fish fish) => new((float)(fish.X + fish.Speed * Lead), (float)fish.Y);

    public static SonarCue Map(Vector2 aim, Vector2 target)
    {
        float dx = target.X - aim.X, dy = target.Y - aim.Y;
        float pan = Math.Clamp(dx / PanSpan, -1f, 1f);
        float pitch = Math.Clamp(MathF.Pow(2f, dy / OctaveSpan), 0.5f, 2f);
        float distance = MathF.Sqrt(dx * dx + dy * dy);
        float interval = FastestInterval + (SlowestInterval - FastestInterval) * Math.Clamp(distance / FarDistance, 0f, 1f);
        var kind = MathF.Abs(dx) <= LockRadius && MathF.Abs(dy) <= LockRadius ? SonarKind.Lock : SonarKind.Ping;
        return new SonarCue(kind, pan, pitch, interval);
    }

    /// <summary>The fish a cast could reach whose landing spot is nearest the aim; none when the water is empty.</summary>
    public static Fish? Nearest(Round round, Vector2 aim)
    {
        Fish? best = null;
        float bestDistance = float.MaxValue;
        foreach (var fish in round.Fish)
        {
            var at = Target(fish);
            if (at.X < 40 || at.X > 1240 || at.Y < 95 || at.Y > 555)
                continue;
            float d = Vector2.DistanceSquared(aim, at);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = fish;
            }
        }
        return best;
    }
}
