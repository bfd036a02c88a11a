using Sarvo.Platform;
using Sarvo.Core;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>
/// The voyage map's gold footer button reads "Visit Harbor" for the harbor and "Set Sail" for a stop in the
/// same place; when it changes under a resting pointer it settles before a press can start an expedition.
/// </summary>
public sealed class MapMainButtonTests
{
    static readonly Rect FooterAction = new(950, 626, 285, 61);

    /// <summary>The map at rest on the harbor (its card, which opening on the harbor shows, closed).</summary>
    static HarborRig AtTheHarbor()
    {
        var rig = VoyageSteps.Rig().Open(VoyageChartScreen.HarborPin);
        rig.Arena.Navigation.Close(ArenaScreen.VoyageDetails);
        rig.Frame();
        return rig;
    }

    static HarborRig HarborThenFirstStop()
    {
        var rig = AtTheHarbor();
        Assert.True(rig.HasLabel("Visit Harbor"));
        // the selection moves to the first stop while the map shows: the same button now reads Set Sail
        rig.Arena.Screens.VoyageChartScreen.mapStop = VoyageChartScreen.MainPin(0);
        rig.Frame();
        Assert.True(rig.HasLabel("Set Sail"));
        return rig;
    }

    [Fact]
    public void AButtonFreshlyShownOnOpeningTakesAClickAtOnce()
    {
        var rig = VoyageSteps.Rig().Open(VoyageChartScreen.MainPin(0));
        rig.Click(FooterAction);
        Assert.Equal(RoundMode.Reef, rig.Arena.Round?.Mode);
    }

    [Theory]
    [InlineData(0.1, false)]
    [InlineData(0.4, false)]
    [InlineData(0.7, true)]
    public void AClickRightAfterTheActionChangedDoesNothingUntilItSettles(double after, bool sails)
    {
        var rig = HarborThenFirstStop();
        for (double t = 0; t < after; t += 0.05)
            rig.Frame(0.05f);

        rig.Click(FooterAction);

        Assert.Equal(sails, rig.Arena.Round is not null);
        if (!sails)
        {
            // the same click once it has settled sails
            for (int i = 0; i < 15; i++)
                rig.Frame(0.05f);
            rig.Click(FooterAction);
            Assert.Equal(RoundMode.Reef, rig.Arena.Round?.Mode);
        }
    }

    [Fact]
    public void APressHeldFromBeforeTheChangeNeverSails()
    {
        var rig = AtTheHarbor();
        var at = new System.Numerics.Vector2(FooterAction.X + FooterAction.W / 2, FooterAction.Y + FooterAction.H / 2);
        rig.Press(at);
        rig.Frame();
        rig.Arena.Screens.VoyageChartScreen.mapStop = VoyageChartScreen.MainPin(0);
        // held well past the settling time, then let go on the button
        for (int i = 0; i < 30; i++)
            rig.Frame(0.05f);
        Assert.True(rig.Arena.Screens.VoyageChartScreen.MainActionSettled);
        rig.Release(at);
        rig.Frame();

        Assert.Null(rig.Arena.Round);
        Assert.False(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageDetails));
    }
}
