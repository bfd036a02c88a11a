using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>
/// macOS's speech synthesiser (AVSpeechSynthesizer) through the Objective-C runtime: each line is an
/// utterance with a voice of the game's language and the chosen rate.
/// </summary>
[SupportedOSPlatform("macos")]
public sealed unsafe class MacSpeechEngine : ISpeechEngine
{
    nint synthesizer;
    string voiceLanguage = "en-US";
    float rate = 0.5f;

    public string Name => "AVSpeechSynthesizer";

    /// <summary>The voice language for a game language code.</summary>
    public static string VoiceLanguage(string language) => language switch
    {
        "he" => "he-IL",
        "es" => "es-ES",
        "de" => "de-DE",
        "fr" => "fr-FR",
        _ => "en-US",
    };

    /// <summary>The utterance rate, 0 … 1 around the system's default of one half.</summary>
    public static float UtteranceRate(SpeechRate rate) => rate switch
    {
        SpeechRate.Slow => 0.4f,
        SpeechRate.Fast => 0.6f,
        _ => 0.5f,
    };

    public void Open()
    {
        ObjC.Load("/System/Library/Frameworks/AVFoundation.framework/AVFoundation");
        using var pool = new ObjC.Pool();
        nint type = ObjC.Class("AVSpeechSynthesizer");
        if (type == 0) throw new IOException("AVSpeechSynthesizer is not on this system");
        synthesizer = ObjC.Send(ObjC.Send(type, "alloc"), "init");
        if (synthesizer == 0) throw new IOException("AVSpeechSynthesizer could not be made");
    }

    public void Say(string text)
    {
        if (synthesizer == 0) throw new IOException("not open");
        using var pool = new ObjC.Pool();
        nint utterance = ObjC.Send(ObjC.Class("AVSpeechUtterance"), "speechUtteranceWithString:", ObjC.String(text));
        nint voice = ObjC.Send(ObjC.Class("AVSpeechSynthesisVoice"), "voiceWithLanguage:", ObjC.String(voiceLanguage));
        if (voice != 0) ObjC.SendVoid(utterance, "setVoice:", voice);
        ObjC.SendFloat(utterance, "setRate:", rate); // before the utterance is queued: later it has no effect
        ObjC.SendVoid(synthesizer, "speakUtterance:", utterance);
    }

    public void Cancel()
    {
        if (synthesizer == 0) return;
        using var pool = new ObjC.Pool();
        ObjC.SendBool(synthesizer, "stopSpeakingAtBoundary:", 0); // AVSpeechBoundaryImmediate
    }

    public void SetLanguage(string language) => voiceLanguage = VoiceLanguage(language);

    public void SetRate(SpeechRate rate) => this.rate = UtteranceRate(rate);

    public void Dispose()
    {
        if (synthesizer == 0) return;
        ObjC.SendVoid(synthesizer, "release");
        synthesizer = 0;
    }
}

/// <summary>The few calls of the Objective-C runtime the desktop makes on macOS.</summary>
[SupportedOSPlatform("macos")]
static unsafe class ObjC
{
    const string Runtime = "/usr/lib/libobjc.A.dylib";
    static readonly nint Library = NativeLibrary.Load(Runtime);
    static readonly nint MsgSend = NativeLibrary.GetExport(Library, "objc_msgSend");
    static readonly delegate* unmanaged<byte*, nint> GetClass = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(Library, "objc_getClass");
    static readonly delegate* unmanaged<byte*, nint> Selector = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(Library, "sel_registerName");
    static readonly delegate* unmanaged<nint> PoolPush = (delegate* unmanaged<nint>)NativeLibrary.GetExport(Library, "objc_autoreleasePoolPush");
    static readonly delegate* unmanaged<nint, void> PoolPop = (delegate* unmanaged<nint, void>)NativeLibrary.GetExport(Library, "objc_autoreleasePoolPop");

    public static void Load(string framework) => NativeLibrary.Load(framework);

    public static nint Class(string name)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(name + "\0");
        fixed (byte* p = bytes) return GetClass(p);
    }

    static nint Sel(string name)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(name + "\0");
        fixed (byte* p = bytes) return Selector(p);
    }

    public static nint Send(nint target, string selector) =>
        ((delegate* unmanaged<nint, nint, nint>)MsgSend)(target, Sel(selector));

    public static nint Send(nint target, string selector, nint argument) =>
        ((delegate* unmanaged<nint, nint, nint, nint>)MsgSend)(target, Sel(selector), argument);

    // objc_msgSend is called through a pointer of each method's own type: the arguments and the result in the
    // registers that method's caller would use (a float in a floating-point register, a BOOL as one byte)
    public static void SendVoid(nint target, string selector, nint argument) =>
        ((delegate* unmanaged<nint, nint, nint, void>)MsgSend)(target, Sel(selector), argument);

    public static void SendVoid(nint target, string selector) =>
        ((delegate* unmanaged<nint, nint, void>)MsgSend)(target, Sel(selector));

    public static bool SendBool(nint target, string selector, nint argument) =>
        ((delegate* unmanaged<nint, nint, nint, byte>)MsgSend)(target, Sel(selector), argument) != 0;

    public static void SendFloat(nint target, string selector, float argument) =>
        ((delegate* unmanaged<nint, nint, float, void>)MsgSend)(target, Sel(selector), argument);

    public static bool SendBool(nint target, string selector) =>
        ((delegate* unmanaged<nint, nint, byte>)MsgSend)(target, Sel(selector)) != 0;

    /// <summary>An autoreleased NSString of the text.</summary>
    public static nint String(string text)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text + "\0");
        fixed (byte* p = bytes)
            return Send(Class("NSString"), "stringWithUTF8String:", (nint)p);
    }

    /// <summary>Everything autoreleased inside is let go at the end.</summary>
    public readonly struct Pool : IDisposable
    {
        readonly nint token;
        public Pool() => token = PoolPush();
        public void Dispose() => PoolPop(token);
    }
}
