using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tillhaven.Content;

namespace Tillhaven.Desktop;

/// <summary>Feeds the mixdown to the system's sound device. Without a device it does nothing.</summary>
public sealed class AudioOutput : IDisposable
{
    private const int BitsPerSample = 32;

    // The device calls back through a plain function pointer, which can reach only what is static.
    private static readonly SoundMixdown Mixdown = new();

    private readonly AudioStream? _stream;
    private bool _isPaused;

    public unsafe AudioOutput()
    {
        SoundLibraryMessages.Quiet();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("There is no sound device to play on, so the game is silent.");
            return;
        }

        var stream = Raylib.LoadAudioStream(SoundClip.SampleRate, BitsPerSample, channels: 1);
        Raylib.SetAudioStreamCallback(stream, &OnDeviceHungry);
        Raylib.PlayAudioStream(stream);
        _stream = stream;
        Task.Run(() => Parallel.ForEach(SoundBank.Clips, clip => _ = clip.Samples)).Detach();
    }

    /// <summary>
    /// Call after each frame that the game steps, and when the runtime pauses. A frame's sound may be over before the
    /// next draw of a slow display, and it is still heard whole.
    /// </summary>
    public void Follow()
    {
        if (_stream is not { } stream)
            return;

        bool isPaused = Application.IsPaused;
        if (!isPaused)
            Mixdown.Follow();

        // The library may take the lock that the device holds while it mixes; a frame asks only on a change.
        if (isPaused == _isPaused)
            return;

        _isPaused = isPaused;
        if (isPaused)
            Raylib.PauseAudioStream(stream);
        else
            Raylib.ResumeAudioStream(stream);
    }

    public void Dispose()
    {
        if (_stream is not { } stream)
            return;

        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnDeviceHungry(void* buffer, uint frames) =>
        Mixdown.Fill(new Span<float>(buffer, (int)frames));
}
