using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>Ways of reaching and handling the voyage screens on a harbor rig, in logical canvas units.</summary>
static class VoyageSteps
{
    /// <summary>Chart rect on a 720-high canvas and the inner height the pins are laid out on.</summary>
    public static readonly Rect Chart = new(0, 88, 1280, 518);
    public const float Inner = 514f;

    /// <summary>A harbor rig past the first-run panel with the first <paramref name="cleared"/> route stops cleared.</summary>
    public static HarborRig Rig(int cleared = 0, int width = 1280, int height = 720, Action<HeadlessPlatform>? stock = null) =>
        new(width, height, p =>
        {
            p.Store.Seed(SaveKeys.PracticeSeenKey, 1);
            var ids = Enumerable.Range(0, cleared).Select(i => ExpeditionProgress.Id(ExpeditionProgress.MainStop(i)));
            p.Store.Seed(SaveKeys.ExpeditionsKey, string.Join("|", ids));
            stock?.Invoke(p);
        });

    /// <summary>Opens the map on a stop and runs a frame so it is drawn (and focused).</summary>
    public static HarborRig Open(this HarborRig rig, int stop)
    {
        rig.Arena.Navigation.OpenVoyage(stop);
        rig.Frame();
        return rig;
    }

    static Vector2 Screen(HarborRig rig, Vector2 logical) => rig.Arena.ContentView.ToGui(logical);

    public static void Press(this HarborRig rig, Vector2 at) => rig.Platform.PressAt(Screen(rig, at));

    public static void DragTo(this HarborRig rig, Vector2 at) => rig.Platform.DragTo(Screen(rig, at));

    public static void Release(this HarborRig rig, Vector2 at) => rig.Platform.ReleaseAt(Screen(rig, at));

    public static void Wheel(this HarborRig rig, Vector2 at, Vector2 delta) => rig.Platform.WheelAt(Screen(rig, at), delta);

    /// <summary>Where a chart content point is on the canvas at the current scroll.</summary>
    public static Vector2 OnChart(this HarborRig rig, Vector2 content) =>
        new(Chart.X + 2 + content.X - rig.Arena.Screens.VoyageChartScreen.voyageScroll, Chart.Y + 2 + content.Y);

    /// <summary>The canvas point of a pin at the current scroll.</summary>
    public static Vector2 Pin(this HarborRig rig, int id) => rig.OnChart(PinContent(id));

    /// <summary>A pin's point in chart content coordinates on a 720-high canvas.</summary>
    public static Vector2 PinContent(int id) => id switch
    {
        VoyageChartScreen.HarborPin => VoyageChartScreen.MainChartPoint(0, Inner),
        VoyageChartScreen.DevonianPin or VoyageChartScreen.FossilPin => VoyageChartScreen.AncientChartPoint(id, Inner),
        _ => VoyageChartScreen.MapMainPoint(id, Inner),
    };

    /// <summary>A press and release at one point, each in a frame of its own.</summary>
    public static void Tap(this HarborRig rig, Vector2 at)
    {
        rig.Press(at);
        rig.Frame();
        rig.Release(at);
        rig.Frame();
    }

    public static bool HasLabel(this HarborRig rig, string text) => rig.Gui.Calls.Any(c => c.Kind == DrawKind.Label && c.Text == text);

    public static DrawCall Label(this HarborRig rig, string text) =>
        rig.Gui.Calls.Single(c => c.Kind == DrawKind.Label && c.Text == text);

    public static bool HasButton(this HarborRig rig, Rect r) => rig.Gui.HitAreas.Any(a => a.Rect == new Rect(r.X, r.Y, r.W, r.H));

    public static IEnumerable<DrawCall> Rounded(this HarborRig rig, Rgba color) =>
        rig.Gui.Calls.Where(c => c.Kind == DrawKind.RoundedRect && Palette.SameColor(c.Color, color));

    /// <summary>Meets the objective of the running trip through its own counting, then ends and reports the round.</summary>
    public static void Finish(this HarborRig rig, bool success)
    {
        var arena = rig.Arena;
        var objective = arena.Session.objective!;
        var station = VoyageStation.For(objective.Mode);
        bool boss = station?.RequiresBoss ?? objective.Mode is RoundMode.Depths or RoundMode.DevonianReef or RoundMode.FossilTrench;
        var style = station?.RequiredStyle ?? ReelStyle.Heavy;
        for (int i = 0; success && !objective.Succeeded && i < FishPack.Count; i++)
            objective.Land(SarvoCatalog.Id(i), style, boss);
        Assert.Equal(success, objective.Succeeded);
        rig.Round.EndObjective();
        rig.Report();
        Assert.True(arena.Session.resultRecorded);
        rig.Frame();
    }
}
