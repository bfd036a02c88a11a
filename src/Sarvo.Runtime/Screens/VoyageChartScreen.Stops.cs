using System.Numerics;
using Sarvo.Core;

namespace Sarvo.Runtime;

// The places of the voyage chart and where they lie: the stop ids of the harbor, the route and the
// ancient sites, and the chart's zigzag in content coordinates.
public sealed partial class VoyageChartScreen
{
    public const int DevonianPin = VoyagePins.Devonian;
    public const int FossilPin = VoyagePins.Fossil;
    public const int HarborPin = VoyagePins.Harbor;
    public const float ChartSpacing = 192f;
    public const float ChartInset = 110f;

    // Stop ids -----------------------------------------------------------------------------------

    public static int VoyageMapStop(RoundMode mode) => VoyagePins.OfStop(mode);

    public static int MainPin(int index) => VoyageMapStop(ExpeditionProgress.MainStop(index));

    /// <summary>The route mode of a pin that is neither the harbor nor an ancient site.</summary>
    public static RoundMode MainPinMode(int id) => ExpeditionProgress.MainStop(id > 4 ? id - 2 : id);

    public static bool IsAncientMapPin(int id) => id is DevonianPin or FossilPin;

    public static int AncientMapId(RoundMode mode) => VoyagePins.OfAncientSite(mode);

    public static RoundMode AncientMapMode(int id) => id == FossilPin ? RoundMode.FossilTrench : RoundMode.DevonianReef;

    /// <summary>
    /// A place on the chart: the harbor, a route stop or an ancient site. Id 4 is the gap the
    /// harbor leaves in the numbering and names no place.
    /// </summary>
    public static bool ValidVoyageStop(int id) =>
        (id >= 0 && id < VoyageStation.All.Count + 5 && id != 4) || IsAncientMapPin(id);

    // Geometry -----------------------------------------------------------------------------------

    public static int VoyageChartWidth(int stageCount) => Math.Max(stageCount, 0) * 192 + 220;

    public static float ClampVoyageScroll(float scroll, float viewWidth, int stageCount)
    {
        float limit = MathF.Max(0f, VoyageChartWidth(stageCount) - viewWidth);
        if (scroll < 0f)
            return 0f;
        return scroll > limit ? limit : scroll;
    }

    /// <summary>Column points zigzag: odd columns ride high, even ones low.</summary>
    public static Vector2 MainChartPoint(int column, float h) =>
        new(ChartInset + ChartSpacing * column, (column % 2 != 0 ? 0.36f : 0.64f) * h);

    public static Vector2 AncientChartPoint(int id, float h) =>
        id == FossilPin ? new Vector2(686f, 0.81f * h) : new Vector2(494f, 0.19f * h);

    public static Vector2 MapMainPoint(int pin, float h) =>
        MainChartPoint(ExpeditionProgress.RouteIndex(MainPinMode(pin)) + 1, h);

    /// <summary>The content x of the selected place, which the chart centres on when asked to focus.</summary>
    public float SelectedChartX()
    {
        if (IsAncientMapPin(mapStop))
            return AncientChartPoint(mapStop, 0f).X;
        if (mapStop == HarborPin)
            return ChartInset;
        return ChartInset + ChartSpacing * (ExpeditionProgress.RouteIndex(MainPinMode(mapStop)) + 1);
    }

    /// <summary>The turn point of a route leg: a little past the start, dipping below both ends.</summary>
    static Vector2 LegTurn(Vector2 a, Vector2 b) => new(a.X + 0.44f * (b.X - a.X), MathF.Max(a.Y, b.Y) + 36f);

    static Vector2 Bezier(Vector2 a, Vector2 t, Vector2 b, float u)
    {
        float v = 1f - u;
        return v * v * a + 2f * u * v * t + u * u * b;
    }
}
