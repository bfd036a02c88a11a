namespace Sarvo.Core;

/// <summary>A shot of the shooting mode, flying from the rod point toward its target.</summary>
public sealed class Projectile
{
    public double X;
    public double Y;
    public double Vx;
    public double Vy;
    public int Damage;

    public Projectile(double targetX, double targetY, int damage)
    {
        X = Launch.RodX;
        Y = Launch.RodY;
        (Vx, Vy) = Launch.Velocity(targetX, Launch.CapTargetY(targetY), Balance.ProjectileSpeed);
        Damage = damage;
    }
}
