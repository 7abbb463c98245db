/*
 * Turns channels of doubles into a 16-bit PCM WAV in memory and reads such a file back for
 * measuring. Encode writes a 44-byte header and then interleaved samples; Decode checks the
 * header, walks the chunks and returns a Clip, whose properties derive length and peak level from
 * the samples. Encode takes input scaled to -1..1, while Clip holds raw 16-bit integers.
 */
namespace Quillet.Art.Audio;

/// <summary>16-bit PCM WAV files: writing, and reading back for checks.</summary>
internal static class Wav
{
    /// <summary>
    /// The first channel sets the length: a shorter one throws on its missing index, a longer one
    /// is cut. Two channels of 100 samples give 400 data bytes, a RIFF size of 436 and a file of
    /// 444 bytes.
    /// </summary>
    internal static byte[] Encode(int rate, params double[][] channels)
    {
        int n = channels[0].Length, ch = channels.Length, dataBytes = n * ch * 2;
        using var ms = new MemoryStream(44 + dataBytes);
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)ch);
        w.Write(rate);
        w.Write(rate * ch * 2);
        w.Write((short)(ch * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        for (int i = 0; i < n; i++)
        {
            for (int c = 0; c < ch; c++)
            {
                // Clamping before the cast stops loud input from wrapping round to the opposite
                // sign: 1.2 scales to 39320 and is stored as 32767.
                w.Write((short)Math.Clamp(Math.Round(channels[c][i] * 32767.0), -32767, 32767));
            }
        }

        w.Flush();
        return ms.ToArray();
    }

    /// <summary>A decoded clip: sample rate and the channels as -1..1 floats.</summary>
    internal sealed record Clip(int Rate, short[][] Channels)
    {
        public double Seconds => Channels[0].Length / (double)Rate;

        /// <summary>Peak level in dBFS (0 = full scale).</summary>
        public double PeakDb => 20 * Math.Log10(Math.Max(1, Channels.Max(c => c.Length == 0 ? 0 : c.Max(s => Math.Abs((int)s)))) / 32768.0);
    }

    /// <summary>Reads a PCM 16-bit file; throws on anything else.</summary>
    internal static Clip Decode(byte[] bytes)
    {
        using var r = new BinaryReader(new MemoryStream(bytes));
        if (new string(r.ReadChars(4)) != "RIFF")
        {
            throw new InvalidDataException("not RIFF");
        }

        int riffSize = r.ReadInt32();
        if (riffSize != bytes.Length - 8 || new string(r.ReadChars(4)) != "WAVE")
        {
            throw new InvalidDataException("bad RIFF header");
        }

        int rate = 0, channels = 0, bits = 0;
        // Chunks are walked until fewer than 8 bytes remain, too few for another id and size.
        // Unknown chunks are skipped by their size, and the first data chunk ends the walk.
        while (r.BaseStream.Position + 8 <= bytes.Length)
        {
            string id = new(r.ReadChars(4));
            int size = r.ReadInt32();
            if (id == "fmt ")
            {
                short format = r.ReadInt16();
                channels = r.ReadInt16();
                rate = r.ReadInt32();
                r.ReadInt32();
                r.ReadInt16();
                bits = r.ReadInt16();
                if (format != 1 || bits != 16)
                {
                    throw new InvalidDataException("not 16-bit PCM");
                }

                r.BaseStream.Position += size - 16;
            }
            else if (id == "data")
            {
                // The channel count is still 0 if no fmt chunk came first. The size must hold
                // whole frames of one sample per channel: 400 bytes of stereo make 100 frames of 4
                // bytes.
                if (channels == 0 || size % (channels * 2) != 0 || r.BaseStream.Position + size > bytes.Length)
                {
                    throw new InvalidDataException("bad data chunk");
                }

                int n = size / (channels * 2);
                var data = Enumerable.Range(0, channels).Select(_ => new short[n]).ToArray();
                for (int i = 0; i < n; i++)
                {
                    for (int c = 0; c < channels; c++)
                    {
                        data[c][i] = r.ReadInt16();
                    }
                }

                return new Clip(rate, data);
            }
            else
            {
                r.BaseStream.Position += size;
            }
        }

        throw new InvalidDataException("no data chunk");
    }
}
