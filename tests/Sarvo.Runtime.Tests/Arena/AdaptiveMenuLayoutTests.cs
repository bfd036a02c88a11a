/*
 * Pins where the menu layout puts its rectangles as the extra height grows. The first theory takes
 * a name, an extra height and an expected rectangle from the table, maps the name to a member of a
 * fresh layout and compares position and size. The second feeds in heights that are negative or
 * not a number. Each case builds its own layout, so no state carries over.
 */
using Sarvo.Platform;
namespace Sarvo.Runtime.Tests.Arena;

public class AdaptiveMenuLayoutTests
{
    /// <summary>
    /// Rows with the same name at 0 and 100 show how the extra is shared out: VoyageMap moves down
    /// by 10 and grows by 15, while VoyageAction moves down by 88 and keeps its height of 68.
    /// </summary>
    public static TheoryData<float, string, Rect> Rects => new()
    {
        { 0, "VoyageMap", new Rect(698, 223, 476, 96) },
        { 100, "VoyageMap", new Rect(698, 233, 476, 111) },
        { 100, "Language", new Rect(698, 584, 476, 78) },
        { 100, "HomeDeck", new Rect(64, 150, 572, 596) },
        { 0, "VoyageAction", new Rect(833, 445, 332, 68) },
        { 100, "VoyageAction", new Rect(833, 533, 332, 68) },
        { 100, "VoyageLog", new Rect(84, 563, 700, 64) },
        { 0, "AncientSite1", new Rect(651, 151, 546, 423) },
        { 0, "AncientSlot1,2", new Rect(813, 376, 72, 92) },
        { 100, "AncientSlot0,6", new Rect(541, 447, 72, 109) },
        { 0, "AncientSail0", new Rect(182, 493, 348, 60) },
        { 100, "AncientSail1", new Rect(750, 589, 348, 60) },
    };

    [Theory]
    [MemberData(nameof(Rects))]
    public void RectsSpreadWithExtraHeight(float extra, string name, Rect expected)
    {
        var menu = new AdaptiveMenuLayout(extra);

        Rect actual = name switch
        {
            "VoyageMap" => menu.VoyageMap,
            "Language" => menu.Language,
            "HomeDeck" => menu.HomeDeck,
            "VoyageAction" => menu.VoyageAction,
            "VoyageLog" => menu.VoyageLog,
            "AncientSite1" => menu.AncientSite(1),
            "AncientSlot1,2" => menu.AncientSlot(1, 2),
            "AncientSlot0,6" => menu.AncientSlot(0, 6),
            "AncientSail0" => menu.AncientSail(0),
            "AncientSail1" => menu.AncientSail(1),
            _ => throw new ArgumentException(name),
        };

        Assert.Equal(expected.X, actual.X, 0.001);
        Assert.Equal(expected.Y, actual.Y, 0.001);
        Assert.Equal(expected.W, actual.W, 0.001);
        Assert.Equal(expected.H, actual.H, 0.001);
    }

    [Theory]
    [InlineData(-40, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(0, 0)]
    [InlineData(236.5, 236.5)]
    public void ExtraIsNeverBelowZero(float extraHeight, float expected)
    {
        var menu = new AdaptiveMenuLayout(extraHeight);

        Assert.Equal(expected, menu.Extra);
        // The deck takes up the whole extra, so 236.5 gives 732.5; checking it proves that the
        // clamped value, not the raw argument, reaches the rectangles.
        Assert.Equal(496 + expected, menu.HomeDeck.H);
    }
}
