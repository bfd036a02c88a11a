using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>
/// Windows' speech API: SAPI's SpVoice through COM, called through its method table so nothing is
/// generated at run time. Lines are spoken asynchronously; a cancel purges what the voice holds. The
/// language picks the first installed voice of that language, else the system's default voice.
/// A voice that cannot change its rate or voice (E_NOTIMPL) says so with <see cref="NotSupportedException"/>.
/// </summary>
[SupportedOSPlatform("windows")]
public sealed unsafe partial class SapiEngine : ISpeechEngine
{
    static readonly Guid SpVoiceClass = new("96749377-3391-11D2-9EE3-00C04F797396");
    static readonly Guid SpVoiceInterface = new("6C44DF74-72B9-4992-A1EC-EF996E0422D4");
    static readonly Guid TokenCategoryClass = new("A910187F-0C7A-45AC-92CC-59EDAFB77B53");
    static readonly Guid TokenCategoryInterface = new("2D3D3845-39AF-4850-BBF9-40B49780011D");
    const string VoicesKey = @"HKEY_LOCAL_MACHINE\SOFTWARE\Microsoft\Speech\Voices";

    // ISpVoice's method table: IUnknown (0-2), ISpNotifySource (3-9), ISpEventSource (10-12), then
    // SetOutput, GetOutputObjectToken, GetOutputStream, Pause, Resume, SetVoice, GetVoice, Speak, …, SetRate
    const int ReleaseSlot = 2, SetVoiceSlot = 18, SpeakSlot = 20, SetRateSlot = 28;
    // ISpObjectTokenCategory: IUnknown (0-2), ISpDataKey (3-14), then SetId, GetId, GetDataKey, EnumTokens;
    // IEnumSpObjectTokens: IUnknown, then Next
    const int SetIdSlot = 15, EnumTokensSlot = 18, NextSlot = 3;

    const uint Async = 1, PurgeBeforeSpeak = 2, IsNotXml = 0x10;
    const uint AllContexts = 0x17;
    const int ChangedMode = unchecked((int)0x80010106);
    const int NotImplemented = unchecked((int)0x80004001);

    void* voice;

    public string Name => "SAPI";

    [LibraryImport("ole32.dll")]
    private static partial int CoInitializeEx(nint reserved, uint mode);

    [LibraryImport("ole32.dll")]
    private static partial int CoCreateInstance(in Guid type, nint outer, uint context, in Guid iid, out nint instance);

    public void Open()
    {
        int hr = CoInitializeEx(0, 0); // the queue's thread joins the multithreaded apartment
        if (hr < 0 && hr != ChangedMode) Marshal.ThrowExceptionForHR(hr);
        Check(CoCreateInstance(SpVoiceClass, 0, AllContexts, SpVoiceInterface, out nint made), "creating SpVoice");
        voice = (void*)made;
    }

    void** Table => *(void***)Voice;

    void* Voice => voice != null ? voice : throw new IOException("SAPI voice not open");

    public void Say(string text)
    {
        fixed (char* line = text)
            Check(((delegate* unmanaged[Stdcall]<void*, char*, uint, uint*, int>)Table[SpeakSlot])(Voice, line, Async | IsNotXml, null), "Speak");
    }

    public void Cancel() =>
        Check(((delegate* unmanaged[Stdcall]<void*, char*, uint, uint*, int>)Table[SpeakSlot])(Voice, null, Async | PurgeBeforeSpeak, null), "Speak");

    public void SetRate(SpeechRate rate) =>
        CheckSetting(((delegate* unmanaged[Stdcall]<void*, int, int>)Table[SetRateSlot])(Voice, RateAdjust(rate)), "SetRate");

    /// <summary>SAPI's rate adjustment, -10 (slowest) … 10 (fastest) around the voice's own 0.</summary>
    public static int RateAdjust(SpeechRate rate) => rate switch { SpeechRate.Slow => -3, SpeechRate.Fast => 4, _ => 0 };

    /// <summary>
    /// The Windows language ids (hexadecimal LCIDs) SAPI's voice tokens name in their Language attribute,
    /// the most likely voice first: Spanish of Spain (modern, then traditional sort), then of Mexico; English of
    /// the United States, then of Britain.
    /// </summary>
    public static string[] LanguageIds(string language) => language switch
    {
        "en" => ["409", "809"],
        "he" => ["40D"],
        "es" => ["C0A", "40A", "80A"],
        "de" => ["407"],
        "fr" => ["40C"],
        _ => [],
    };

    public void SetLanguage(string language)
    {
        void* token = null;
        foreach (string id in LanguageIds(language))
            if ((token = FindVoice("Language=" + id)) != null)
                break;
        // no voice of that language: the system's default voice (a null token) reads it as best it can,
        // never the voice of a language chosen before
        try
        {
            CheckSetting(((delegate* unmanaged[Stdcall]<void*, void*, int>)Table[SetVoiceSlot])(Voice, token), "SetVoice");
        }
        finally
        {
            if (token != null) Release(token);
        }
    }

    static void* FindVoice(string attributes)
    {
        if (CoCreateInstance(TokenCategoryClass, 0, AllContexts, TokenCategoryInterface, out nint made) < 0)
            return null;
        void* category = (void*)made;
        void* tokens = null;
        try
        {
            var table = *(void***)category;
            fixed (char* key = VoicesKey)
                if (((delegate* unmanaged[Stdcall]<void*, char*, int, int>)table[SetIdSlot])(category, key, 0) < 0)
                    return null;
            fixed (char* wanted = attributes)
                if (((delegate* unmanaged[Stdcall]<void*, char*, char*, void**, int>)table[EnumTokensSlot])(category, wanted, null, &tokens) < 0 || tokens == null)
                    return null;
            void* token = null;
            uint got = 0;
            var list = *(void***)tokens;
            return ((delegate* unmanaged[Stdcall]<void*, uint, void**, uint*, int>)list[NextSlot])(tokens, 1, &token, &got) == 0 && got == 1 ? token : null;
        }
        finally
        {
            if (tokens != null) Release(tokens);
            Release(category);
        }
    }

    static void Release(void* instance) => ((delegate* unmanaged[Stdcall]<void*, uint>)(*(void***)instance)[ReleaseSlot])(instance);

    static void Check(int hr, string call)
    {
        if (hr < 0) throw new IOException($"{call} failed: 0x{hr:X8}");
    }

    static void CheckSetting(int hr, string call)
    {
        if (hr == NotImplemented) throw new NotSupportedException($"{call} is not implemented here");
        Check(hr, call);
    }

    public void Dispose()
    {
        if (voice == null) return;
        Release(voice);
        voice = null;
    }
}
