using Sarvo.Core;
using Sarvo.Runtime;

namespace Sarvo.Desktop.Tests;

/// <summary>The game paints no ground under a backdrop plate, so every shipped plate must be fully opaque.</summary>
public sealed class BackdropArtTests
{
    public static TheoryData<string> Plates()
    {
        var plates = new TheoryData<string> { "SarvoArt/sarvo-background" };
        for (int i = 0; i < WorldPresentation.Ids.Count; i++) plates.Add(WorldPresentation.ResourcePath(i));
        // a station's own waters are optional art; those that ship are plates too
        foreach (var station in VoyageStation.All)
        {
            string path = WorldPresentation.StationPath(station);
            if (AssetPaths.NextToExecutable().Find(path, AssetPaths.PictureExtensions) != null) plates.Add(path);
        }
        plates.Add(AncientWaters.Backdrop(RoundMode.DevonianReef));
        plates.Add(AncientWaters.Backdrop(RoundMode.FossilTrench));
        return plates;
    }

    [Theory]
    [MemberData(nameof(Plates))]
    public void EveryBackdropPlateIsOpaque(string plate)
    {
        string? file = AssetPaths.NextToExecutable().Find(plate, AssetPaths.PictureExtensions);
        Assert.True(file != null, $"{plate} is not among the assets next to the game");
        var png = Png.Read(file);
        int translucent = 0;
        for (int i = 3; i < png.Rgba.Length; i += 4)
            if (png.Rgba[i] != 255) translucent++;
        Assert.True(translucent == 0, $"{plate} has {translucent} pixels that are not opaque");
    }
}
