/*
 * Stores audio in memory as one float array per channel and on disk as interleaved frames. Write
 * puts a fixed header before the samples. Read walks the chunks until it meets the audio, then
 * hands over to ReadSamples, which turns each supported sample type into floats. Nothing is kept
 * between calls.
 */
namespace Zibbies.AudioTool.Output;

/// <summary>Reads and writes 32-bit float WAV files (16-bit PCM can be read too).</summary>
public static class WavFile
{
    private const short FloatFormat = 3;
    private const short PcmFormat = 1;

    /// <summary>
    /// The first channel sets the frame count, so the others must be at least as long; anything
    /// longer is cut off. An existing file is overwritten.
    /// </summary>
    public static void Write(string path, int sampleRate, params float[][] channels)
    {
        int frames = channels[0].Length;
        int dataBytes = frames * channels.Length * sizeof(float);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own 8-byte header: 4 for WAVE, 8 + 18 for the format chunk
        // and 8 for the data header make 38.
        writer.Write(38 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(18);
        writer.Write(FloatFormat);
        writer.Write((short)channels.Length);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels.Length * sizeof(float));
        writer.Write((short)(channels.Length * sizeof(float)));
        writer.Write((short)32);
        writer.Write((short)0);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        for (int i = 0; i < frames; i++)
        {
            foreach (var channel in channels)
            {
                writer.Write(channel[i]);
            }
        }
    }

    public static (int SampleRate, float[][] Channels) Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        reader.ReadBytes(12);
        short format = 0, channelCount = 0, bits = 0;
        int sampleRate = 0;
        // The format chunk has to come before the data chunk, because reading ends at the data
        // with the format seen so far.
        while (reader.BaseStream.Position < reader.BaseStream.Length)
        {
            string id = new(reader.ReadChars(4));
            int size = reader.ReadInt32();
            if (id == "fmt ")
            {
                format = reader.ReadInt16();
                channelCount = reader.ReadInt16();
                sampleRate = reader.ReadInt32();
                reader.ReadBytes(6);
                bits = reader.ReadInt16();
                // The fields above take 16 bytes; an 18-byte chunk, as Write makes it, leaves 2 to
                // skip.
                reader.ReadBytes(size - 16);
            }
            else if (id == "data")
            {
                return (sampleRate, ReadSamples(reader, size, format, channelCount, bits));
            }
            else
            {
                // Chunks are padded to an even length, so a size of 5 skips 6 bytes.
                reader.ReadBytes(size + (size & 1));
            }
        }
        throw new InvalidDataException($"{path} has no data chunk");
    }

    private static float[][] ReadSamples(BinaryReader reader, int size, short format, short channelCount, short bits)
    {
        int bytesPerSample = bits / 8;
        int frames = size / (bytesPerSample * channelCount);
        var channels = Enumerable.Range(0, channelCount).Select(_ => new float[frames]).ToArray();
        for (int i = 0; i < frames; i++)
        {
            for (int c = 0; c < channelCount; c++)
            {
                // The divisors map the lowest integer to -1 and the highest to just under 1.
                channels[c][i] = (format, bits) switch
                {
                    (FloatFormat, 32) => reader.ReadSingle(),
                    (PcmFormat, 16) => reader.ReadInt16() / 32768f,
                    (PcmFormat, 24) => ReadInt24(reader) / 8388608f,
                    _ => throw new InvalidDataException($"Unsupported WAV format {format}/{bits} bits"),
                };
            }
        }
        return channels;
    }

    private static int ReadInt24(BinaryReader reader)
    {
        int value = reader.ReadByte() | (reader.ReadByte() << 8) | (reader.ReadByte() << 16);
        // Shifting up and back copies bit 23 into the top byte, so 0xFFFFFF becomes -1 and not
        // 16777215.
        return (value << 8) >> 8;
    }
}
