namespace Sarvo.Core;

/// <summary>
/// The fish that left a round's water, kept to be put back in as new ones, so a running round makes no
/// garbage. Only fish nothing of the rules holds any more are kept (a landed fish stays with its catch).
/// </summary>
internal sealed class FishSpares
{
    /// <summary>Keeps nothing: every fish taken is a new object.</summary>
    public static readonly FishSpares None = new(keeps: false);

    private readonly Stack<Fish> spare;
    private readonly bool keeps;

    /// <summary>Spares that keep the fish that leave; <paramref name="ready"/> fish are made at once, so
    /// a round whose school grows as it goes on makes them before it runs rather than while it runs.</summary>
    public FishSpares(bool keeps, int ready = 0)
    {
        this.keeps = keeps;
        spare = new Stack<Fish>(keeps ? 2 * ready : 0);
        for (int i = 0; i < ready; i++)
            spare.Push(Sarvo.Core.Fish.NotYetInTheWater());
    }

    /// <summary>A fish as the constructor makes it: a kept one renewed, else a new one.</summary>
    public Fish Take(double x, double y, double radius, int hp, int reward, double speed, int appearance, SeaCreature? creature, SwimPattern swim)
    {
        if (!spare.TryPop(out Fish? fish))
            return new Fish(x, y, radius, hp, reward, speed, appearance, creature, swim);
        fish.Renew(x, y, radius, hp, reward, speed, appearance, creature, swim);
        return fish;
    }

    /// <summary>Keeps a fish that has left the water.</summary>
    public void Keep(Fish fish)
    {
        if (keeps)
            spare.Push(fish);
    }
}
