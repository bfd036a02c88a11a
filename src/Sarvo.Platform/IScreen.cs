namespace Sarvo.Platform;

public enum ScreenOrientation
{
    Landscape,
    Portrait,
}

public interface IScreen
{
    /// <summary>Width in device pixels.</summary>
    int Width { get; }

    /// <summary>Height in device pixels.</summary>
    int Height { get; }

    /// <summary>The part of the screen free of notches and system bars, in device pixels, with y
    /// counted upward from the bottom of the screen.</summary>
    Rect SafeArea { get; }

    ScreenOrientation Orientation { get; }
}

/// <summary>Time unaffected by any game speed.</summary>
public interface IClock
{
    /// <summary>Seconds the last frame took.</summary>
    float DeltaTime { get; }

    /// <summary>Seconds since the app started.</summary>
    double Time { get; }
}
