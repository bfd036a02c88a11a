namespace Sarvo.Runtime;

/// <summary>A boat's name in the text table's language, for the gallery and the results.</summary>
public static class BoatNames
{
    static readonly string[] Keys = ["boatName0", "boatName1", "boatName2", "boatName3", "boatName4", "boatName5"];

    public static string Name(TextTable text, int boat) => text.T(Keys[boat]);
}
