namespace Sarvo.Runtime;

/// <summary>The still pictures a GUI may keep for the screens that stay still (see <c>IGui.StillPicture</c>), one slot each.</summary>
public static class StillSlots
{
    public const int Welcome = 1;
    public const int RodShop = 2;
    public const int QuitQuestion = 3;
    public const int Codex = 4;
    public const int BoatGallery = 5;
    public const int Market = 6;
    public const int VoyageDetails = 7;
    public const int Harbor = 8;
    public const int Guide = 9;
    public const int Privacy = 10;
    public const int VoyageMap = 11;
    public const int CodexCard = 12;
    public const int Backdrop = 13;
}
