/*
 * TryOpen starts SDL audio and registers the static Feed callback, passing a GCHandle to the new
 * instance as user data. When the stream wants samples, Feed turns that handle back into the
 * instance, lets the mixer fill the buffer and queues the result. Dispose takes the stream, the
 * handle and the subsystem down in that order.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tamberlow.Engine.Core;
using static SDL.SDL3;

namespace Tamberlow.Engine.Audio;

/// <summary>The sound device: SDL pulls samples from the mixer on its own thread. Without a device the game plays on silently.</summary>
public sealed unsafe class SdlAudioOutput : IDisposable
{
    readonly AudioMixer mixer;
    SDL_AudioStream* stream;
    /// <summary>
    /// Keeps this object reachable while native code holds only the handle's integer form.
    /// </summary>
    GCHandle self;
    float[] buffer = new float[4096];

    SdlAudioOutput(AudioMixer mixer) => this.mixer = mixer;

    /// <summary>Opens the default playback device, or returns null (logged once) when there is none.</summary>
    public static SdlAudioOutput? TryOpen(AudioMixer mixer)
    {
        AlsaMessages.Quiet();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Warning($"No sound device ({SDL_GetError()}); playing on silently.");
            return null;
        }
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioClip.SampleRate };
        var output = new SdlAudioOutput(mixer);
        output.self = GCHandle.Alloc(output);
        output.stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(output.self));
        if (output.stream == null)
        {
            output.self.Free();
            Log.Warning($"No sound device ({SDL_GetError()}); playing on silently.");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        // SDL opens a device stream paused, so without this call Feed would not be asked for
        // sound.
        SDL_ResumeAudioStreamDevice(output.stream);
        Log.Line($"Sound through {SDL_GetCurrentAudioDriver()}.");
        return output;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userdata, SDL_AudioStream* stream, int additional, int total)
    {
        if (additional <= 0 || GCHandle.FromIntPtr(userdata).Target is not SdlAudioOutput output) return;
        // An exception must not escape into the native caller, as that would end the process.
        try
        {
            // The request is in bytes: 4100 give 1025 floats, cut to 1024 to keep left and right
            // paired.
            int floats = additional / sizeof(float);
            floats -= floats % 2;
            if (output.buffer.Length < floats) output.buffer = new float[floats];
            var span = output.buffer.AsSpan(0, floats);
            output.mixer.Mix(span);
            fixed (float* p = span) SDL_PutAudioStreamData(stream, (nint)p, floats * sizeof(float));
        }
        catch (Exception e)
        {
            Log.Error("Mixing sound failed", e);
        }
    }

    public void Dispose()
    {
        // Destroyed before the handle is freed, so that no later Feed call can look up a freed
        // handle.
        SDL_DestroyAudioStream(stream);
        if (self.IsAllocated) self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
