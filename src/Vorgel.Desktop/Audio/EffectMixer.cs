using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vorgel.Desktop.Audio;

/// <summary>
/// Plays the <see cref="EffectVoices"/> through one Raylib audio stream that the audio thread fills by
/// calling back, so effects start within the device's period rather than waiting for a frame.
/// </summary>
internal sealed unsafe class EffectMixer : IDisposable
{
    // The audio thread's callback is a plain function pointer; it reaches the one mixer through here.
    private static EffectVoices? s_voices;

    private AudioStream _stream;
    private bool _closed;

    public EffectMixer(EffectVoices voices, int sampleRate)
    {
        s_voices = voices;
        _stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 2);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        if (s_voices is { } voices) voices.Mix(output);
        else output.Clear();
    }

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        s_voices = null;
    }
}
