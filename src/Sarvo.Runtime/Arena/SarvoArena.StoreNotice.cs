using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>How long a notice about the saves stays on screen.</summary>
    public const double StoreNoticeSeconds = 10;

    static readonly Rect StoreNoticePanel = new(190, 14, 900, 92);
    static readonly Rgba StoreNoticeFill = new(0.10f, 0.16f, 0.22f, 0.94f);

    /// <summary>A save has failed and none has succeeded since: the player was told once, and the log has one line.</summary>
    bool saveFailing;

    /// <summary>The notice about the saves now on screen, or null; it leaves at <see cref="storeNoticeUntil"/> on the clock.</summary>
    public string? storeNotice;

    public double storeNoticeUntil;

    GuiStyle? storeNoticeStyle;

    /// <summary>The notice on screen says saving fails: a save that goes through takes it down.</summary>
    bool storeNoticeIsFault;

    /// <summary>Saves, and a save that goes through ends the fault the player was told about.</summary>
    void SaveStore()
    {
        Store.Save();
        saveFailing = false;
        if (storeNoticeIsFault)
        {
            storeNotice = null;
            storeNoticeIsFault = false;
        }
    }

    /// <summary>
    /// A failed save: the first of a run of failures is logged and shown, the rest are quiet until a save
    /// succeeds again. What changed stays in memory and goes out with the next save that works.
    /// </summary>
    void SaveFailed(Exception e)
    {
        if (saveFailing)
            return;
        saveFailing = true;
        log.Warning(e.Message);
        ShowStoreNotice(string.Format(text.Culture, text.T("storeCannotSave"), e.Message));
        storeNoticeIsFault = true;
    }

    /// <summary>Tells the player once what the store found when it opened (the store itself logged it).</summary>
    void ReportStoreOpening()
    {
        var report = Store.Report;
        switch (report.Opening)
        {
            case StoreOpening.Restored:
                ShowStoreNotice(text.T("storeRestored"));
                break;
            case StoreOpening.PreviousRestored:
                ShowStoreNotice(text.T("storeMissingRestored"));
                break;
            case StoreOpening.Salvaged:
                ShowStoreNotice(string.Format(text.Culture, text.T("storeSalvaged"), report.Kept, report.Held));
                break;
            case StoreOpening.Unreadable:
                saveFailing = true;
                ShowStoreNotice(string.Format(text.Culture, text.T("storeCannotSave"),
                    string.Format(text.Culture, text.T("storeUnreadable"), report.Detail)));
                break;
            case StoreOpening.Unwritable:
                saveFailing = true;
                ShowStoreNotice(string.Format(text.Culture, text.T("storeCannotSave"), report.Detail));
                break;
        }
    }

    void ShowStoreNotice(string notice)
    {
        storeNoticeIsFault = false;
        storeNotice = notice;
        storeNoticeUntil = platform.Clock.Time + StoreNoticeSeconds;
        noticeToSay = notice;
    }

    /// <summary>The notice about the saves, over whatever screen shows, until its time is up.</summary>
    void DrawStoreNotice()
    {
        if (storeNotice is null)
            return;
        if (platform.Clock.Time >= storeNoticeUntil)
        {
            storeNotice = null;
            return;
        }
        kit.Panel(StoreNoticePanel, 18f, StoreNoticeFill, 3f);
        var r = StoreNoticePanel;
        kit.Text(new Rect(r.X + 24, r.Y + 10, r.W - 48, r.H - 20), storeNotice, storeNoticeStyle ??= new GuiStyle(kit.wrap) { FontSize = 24 }, Cream);
    }
}
