/*
 * Turns a whole sound file into one array of interleaved floats with its channel count and sample
 * rate, choosing the decoder by file extension alone. Ogg goes through NVorbis, while WAV bytes
 * are walked chunk by chunk here. An unsupported format throws InvalidDataException, which
 * AudioClip.EnsureLoaded turns into a logged error and silence.
 */
using System.Buffers.Binary;
using NVorbis;

namespace Zibbies.Engine.Audio;

/// <summary>Decodes Ogg Vorbis and 16-bit PCM WAV files into interleaved floats.</summary>
public static class AudioDecoder
{
    public readonly record struct Decoded(float[] Samples, int Channels, int SampleRate);

    public static Decoded Decode(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException("No such sound file.", path);
        return Path.GetExtension(path).ToLowerInvariant() switch
        {
            ".ogg" => DecodeOgg(path),
            ".wav" => DecodeWav(File.ReadAllBytes(path)),
            _ => throw new InvalidDataException($"Unsupported sound format '{Path.GetExtension(path)}'."),
        };
    }

    private static Decoded DecodeOgg(string path)
    {
        try
        {
            using var reader = new VorbisReader(path);
            // TotalSamples counts per channel, so 1000 stereo samples need 2000 floats.
            var total = reader.TotalSamples * reader.Channels;
            var buffer = new float[Math.Max(0, total)];
            var read = 0;
            while (read < buffer.Length)
            {
                var got = reader.ReadSamples(buffer, read, buffer.Length - read);
                if (got <= 0) break;
                read += got;
            }
            // The announced total can exceed what decodes; the unread tail is cut so it isn't
            // played as silence.
            if (read < buffer.Length) Array.Resize(ref buffer, read);
            return new Decoded(buffer, reader.Channels, reader.SampleRate);
        }
        catch (Exception exception) when (exception is not IOException)
        {
            throw new InvalidDataException($"Not a readable Ogg Vorbis file: {exception.Message}", exception);
        }
    }

    public static Decoded DecodeWav(byte[] data)
    {
        if (data.Length < 44 || data[0] != 'R' || data[1] != 'I' || data[8] != 'W') throw new InvalidDataException("Not a WAV file.");
        int channels = 0, rate = 0, bits = 0, offset = 12;
        while (offset + 8 <= data.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(data, offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(offset + 4));
            var body = offset + 8;
            if (id == "fmt ")
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(data.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadInt16LittleEndian(data.AsSpan(body + 14));
            }
            else if (id == "data")
            {
                // The format chunk must come before the data: until it is read, bits is 0 and this
                // throws.
                if (bits != 16 || channels <= 0) throw new InvalidDataException("Only 16-bit PCM WAV files are supported.");
                // A declared size beyond the end of the file is cut to the bytes present, then
                // halved into 16-bit samples.
                var length = Math.Min(size, data.Length - body) / 2;
                var samples = new float[length];
                for (var i = 0; i < length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data.AsSpan(body + i * 2)) / 32768f;
                return new Decoded(samples, channels, rate);
            }
            // Chunks are padded to even length: a 5-byte body at 20 puts the next chunk at 26.
            offset = body + size + (size & 1);
        }
        throw new InvalidDataException("WAV file has no data.");
    }
}
