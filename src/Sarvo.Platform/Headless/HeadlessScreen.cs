namespace Sarvo.Platform.Headless;

/// <summary>A screen of a size a test chooses. Without a safe area of its own the whole screen is safe.</summary>
public sealed class HeadlessScreen : IScreen
{
    Rect? safeArea;

    public HeadlessScreen(int width = 1280, int height = 720) => SetSize(width, height);

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>y counts upward from the bottom. Set null to make the whole screen safe again.</summary>
    public Rect? SafeAreaOverride
    {
        get => safeArea;
        set => safeArea = value;
    }

    public Rect SafeArea => safeArea ?? new Rect(0f, 0f, Width, Height);

    public ScreenOrientation Orientation => Width < Height ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;

    public void SetSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }
}

/// <summary>A clock that moves only when told.</summary>
public sealed class HeadlessClock : IClock
{
    public float DeltaTime { get; set; }
    public double Time { get; set; }

    /// <summary>One frame of the given length.</summary>
    public void Advance(float seconds)
    {
        DeltaTime = seconds;
        Time += seconds;
    }
}
