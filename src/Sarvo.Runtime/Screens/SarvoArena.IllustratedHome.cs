using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>The harbor home screen.</summary>
    public void DrawIllustratedHome() => DrawPlaceholder("Harbor");

    /// <summary>The wood texture of the chart decks; none until it is built.</summary>
    public ITexture? Timber() => timber;
}
