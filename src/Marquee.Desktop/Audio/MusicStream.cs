using Raylib_cs;

namespace Marquee.Desktop.Audio;

/// <summary>
/// Loops one track through a Raylib audio stream, filled a chunk at a time from the track's samples, wrapping at the
/// end, so the loop has no gap. Loudness glides toward its target inside each chunk, so a change of volume, a new
/// track or the stepping back for a sting never clicks.
/// </summary>
internal sealed unsafe class MusicStream : IDisposable
{
    /// <summary>Samples per chunk: about a tenth of a second, refilled as the stream asks.</summary>
    public const int ChunkSamples = 4096;

    /// <summary>How much of the way to its target the loudness goes per sample.</summary>
    private const float Glide = 0.0005f;

    private readonly AudioStream _stream;
    private readonly short[] _chunk = new short[ChunkSamples];
    private short[]? _track;
    private int _position;
    private float _gain;

    public MusicStream()
    {
        Raylib.SetAudioStreamBufferSizeDefault(ChunkSamples);
        _stream = Raylib.LoadAudioStream(SoundSynth.SampleRate, 16, 1);
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>The loudness the stream glides to, from 0 to 1.</summary>
    public float Target { get; set; }

    /// <summary>Starts <paramref name="track"/> from its beginning, fading in; null fades to silence.</summary>
    public void Play(short[]? track)
    {
        _track = track is { Length: > 0 } ? track : null;
        _position = 0;
        _gain = 0f;
    }

    /// <summary>Refills the chunks the stream has played; once a frame.</summary>
    public void Update()
    {
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            Fill();
            fixed (short* data = _chunk)
                Raylib.UpdateAudioStream(_stream, data, ChunkSamples);
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }

    private void Fill()
    {
        var track = _track;
        for (var i = 0; i < _chunk.Length; i++)
        {
            _gain += (Target - _gain) * Glide;
            if (track is null)
            {
                _chunk[i] = 0;
                continue;
            }

            _chunk[i] = (short)(track[_position] * _gain);
            _position = (_position + 1) % track.Length;
        }
    }
}
