/*
 * Feeds a Vorbis clip to an SDL audio stream as the device drains it. Once the constructor has
 * bound the stream, SDL calls OnDemand, which finds the voice through its handle and has Supply
 * decode until the request is met. The end of the clip or an exception sets _isExhausted, the
 * volatile flag that carries the news from the sound thread to HasEnded.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using NVorbis;

namespace Brindlemoor.Desktop;

/// <summary>A clip that is decoded on the sound thread as the device asks for it, so a long frame is never heard.</summary>
internal sealed unsafe class StreamingVoice : IVoice
{
    private const int FramesPerRead = 1024;

    private readonly VorbisReader _reader;
    private readonly bool _loop;
    private readonly float[] _samples;
    private readonly SDL_AudioStream* _stream;
    /// <summary>
    /// SDL holds only this handle's number, so the handle keeps the voice from being collected
    /// until Dispose frees it.
    /// </summary>
    private GCHandle<StreamingVoice> _self;
    private volatile bool _isExhausted;

    public StreamingVoice(SDL_AudioDeviceID device, VorbisReader reader, bool loop, float gain)
    {
        _reader = reader;
        _loop = loop;
        _samples = new float[FramesPerRead * reader.Channels];
        _self = new GCHandle<StreamingVoice>(this);

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = reader.Channels, freq = reader.SampleRate };
        _stream = SDL_CreateAudioStream(&format, &format);
        Gain = gain;
        // Set before binding, because the device may ask for samples as soon as the stream is
        // bound.
        SDL_SetAudioStreamGetCallback(_stream, &OnDemand, GCHandle<StreamingVoice>.ToIntPtr(_self));
        SDL_BindAudioStream(device, _stream);
    }

    public float Gain
    {
        get => SDL_GetAudioStreamGain(_stream);
        set => SDL_SetAudioStreamGain(_stream, value);
    }

    /// <summary>
    /// Samples already queued still play after the last decode, so the voice ends only when they
    /// are gone too.
    /// </summary>
    public bool HasEnded => _isExhausted && SDL_GetAudioStreamAvailable(_stream) <= 0;

    public void Dispose()
    {
        // This waits for a running callback, so it must come first.
        SDL_DestroyAudioStream(_stream);
        _self.Dispose();
        _reader.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnDemand(nint self, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var voice = GCHandle<StreamingVoice>.FromIntPtr(self).Target;
        try
        {
            voice.Supply(bytesWanted);
        }
        catch (Exception exception)
        {
            // A damaged file ends its song; thrown from here, it would end the process.
            voice._isExhausted = true;
            Runtime.Post(() => Log.Exception(exception));
        }
    }

    private void Supply(int bytesWanted)
    {
        // A full stereo read is 2048 floats, or 8192 bytes: a request for 10000 takes two, and the
        // surplus 6384 bytes wait in the stream.
        while (bytesWanted > 0 && !_isExhausted)
        {
            var bytes = Decode() * sizeof(float);
            if (bytes == 0)
            {
                // Releases the tail that the stream holds back for conversion while it expects
                // more data.
                SDL_FlushAudioStream(_stream);
                _isExhausted = true;
                return;
            }
            fixed (float* samples = _samples)
            {
                SDL_PutAudioStreamData(_stream, (nint)samples, bytes);
            }
            bytesWanted -= bytes;
        }
    }

    private int Decode()
    {
        var count = _reader.ReadSamples(_samples);
        if (count == 0 && _loop)
        {
            // Rewinds once only: an empty looping clip gives zero again and ends, rather than
            // spinning here.
            _reader.SeekTo(0);
            count = _reader.ReadSamples(_samples);
        }
        return count;
    }
}
