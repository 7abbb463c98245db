/*
 * Lists the game's effect clips as names paired with functions that synthesise them. Nothing is
 * rendered until a maker is called. Each maker passes Render a drawing function that adds notes to
 * an empty buffer, and Render then applies reverb, fades, levelling and encoding. Makers share no
 * buffer or random generator, so they can be called in any order and repeatedly.
 */
using Quillet.Art.Painting;

namespace Quillet.Art.Audio;

/// <summary>The short effect clips, synthesised from the instruments of <see cref="Voices"/>.</summary>
internal static class SoundBank
{
    /// <summary>
    /// Samples per second for the buffer, the instruments, the effects and the encoder alike; a
    /// mismatch between them would shift pitch and length.
    /// </summary>
    internal const int Rate = 44100;

    /// <summary>Peak of every effect clip: -1.4 dBFS, so nothing reaches full scale.</summary>
    internal const double Peak = 0.85;

    /// <summary>Notes of the ten selection sounds: a major pentatonic climbing two octaves from C5.</summary>
    internal static readonly int[] SelectionMidi = [72, 74, 76, 79, 81, 84, 86, 88, 91, 93];

    /// <summary>Clip name → maker, in the order of the listening report.</summary>
    internal static IReadOnlyList<(string Name, Func<byte[]> Make)> Clips()
    {
        var list = new List<(string, Func<byte[]>)>();
        for (int i = 0; i < SelectionMidi.Length; i++)
        {
            // The lambda runs after the loop has ended, so it needs its own copy of the note;
            // reading SelectionMidi[i] inside it would use the final i, which is out of range.
            int midi = SelectionMidi[i];
            list.Add(($"selection{i + 1}", (Func<byte[]>)(() => Render(0.42, 0.16, (v, b) => v.Mallet(b, 0, Mix.MidiToHz(midi), 1, 0.16, bright: 0.8)))));
        }

        list.Add(("wordFound", () => Render(0.9, 0.2, (v, b) =>
        {
            v.Bell(b, 0.00, Mix.MidiToHz(84), 0.8, 0.35);
            v.Bell(b, 0.08, Mix.MidiToHz(88), 0.8, 0.35);
            v.Bell(b, 0.16, Mix.MidiToHz(91), 1.0, 0.5);
            v.Mallet(b, 0.0, Mix.MidiToHz(72), 0.5, 0.25);
        })));
        // Four rising bells 45 ms apart, each softer than the last: 0.55, 0.47, 0.39, 0.31.
        list.Add(("otherFound", () => Render(0.65, 0.25, (v, b) =>
        {
            int[] notes = [91, 96, 100, 103];
            for (int i = 0; i < notes.Length; i++)
            {
                v.Bell(b, i * 0.045, Mix.MidiToHz(notes[i]), 0.55 - i * 0.08, 0.18);
            }
        })));
        list.Add(("wordAlreadyFound", () => Render(0.3, 0.08, (v, b) =>
        {
            v.Mallet(b, 0.0, Mix.MidiToHz(64), 1, 0.05, bright: 0.3);
            v.Mallet(b, 0.1, Mix.MidiToHz(64), 0.8, 0.05, bright: 0.3);
        })));
        list.Add(("wordNotFound", () => Render(0.36, 0.05, (v, b) =>
        {
            v.Sweep(b, 0, 0.3, 150, 70, 1, 0.07);
            // The envelope receives progress from 0 to 1, so 1 - p starts at full strength and
            // falls to silence.
            v.Noise(b, new Rng("thud"), 0, 0.06, 400, 200, 0.8, 0.4, p => 1 - p);
        })));
        // The run of five notes starts its last one at 0.36 s, the pad enters at 0.45 s and the
        // bell chord at 0.5 s. The pad ends at 0.45 + 0.6 + 0.7 = 1.75 s, inside the 1.9 s clip.
        list.Add(("success", () => Render(1.9, 0.3, (v, b) =>
        {
            int[] arp = [72, 76, 79, 84, 88];
            for (int i = 0; i < arp.Length; i++)
            {
                v.Mallet(b, i * 0.09, Mix.MidiToHz(arp[i]), 0.7, 0.3);
            }

            foreach (int m in new[] { 84, 88, 91, 96 })
            {
                v.Bell(b, 0.5, Mix.MidiToHz(m), 0.45, 0.9);
            }

            foreach (int m in new[] { 48, 55, 60, 64 })
            {
                v.Pad(b, 0.45, 0.6, Mix.MidiToHz(m), 0.25, 0.05, 0.7, 6);
            }
        })));
        list.Add(("levelIntro", () => Render(0.95, 0.25, (v, b) =>
        {
            foreach (int m in new[] { 60, 67, 72 })
            {
                v.Pad(b, 0, 0.45, Mix.MidiToHz(m), 0.3, 0.4, 0.4, 8);
            }

            v.Bell(b, 0.4, Mix.MidiToHz(88), 0.6, 0.4);
        })));
        list.Add(("hint", () => Render(0.65, 0.25, (v, b) =>
        {
            int[] notes = [84, 88, 91, 96, 100];
            for (int i = 0; i < notes.Length; i++)
            {
                v.Bell(b, i * 0.035, Mix.MidiToHz(notes[i]), 0.4, 0.2);
            }

            v.Noise(b, new Rng("hint"), 0, 0.5, 3000, 8000, 2, 0.25, p => Math.Sin(Math.PI * p));
        })));
        list.Add(("popupOpen", () => Render(0.2, 0.05, (v, b) => v.Sweep(b, 0, 0.16, 380, 820, 1, 0.05))));
        list.Add(("popupClose", () => Render(0.2, 0.05, (v, b) => v.Sweep(b, 0, 0.16, 760, 360, 1, 0.05))));
        list.Add(("coinTweenStart", (Func<byte[]>)(() => Render(0.36, 0.06, (v, b) =>
        {
            // Created inside the maker, so every call starts from the same seed name and a second
            // render doesn't continue the first one's sequence.
            var rng = new Rng("coinStart");
            for (int i = 0; i < 6; i++)
            {
                // The jitter of at most 12 ms is smaller than the 40 ms step, so the ticks stay in
                // order while sounding less mechanical.
                v.Tick(b, i * 0.04 + rng.Range(0, 0.012f), 2600 + rng.Range(-200, 300), 0.7 - i * 0.06, 0.025);
            }
        }))));
        list.Add(("coinTweenEnd", () => Render(0.42, 0.1, (v, b) =>
        {
            v.Tick(b, 0, 3100, 1, 0.06);
            v.Tick(b, 0.07, 3900, 0.7, 0.08);
            v.Bell(b, 0.07, Mix.MidiToHz(96), 0.25, 0.15);
        })));
        list.Add(("shuffle", () => Render(0.46, 0.06, (v, b) =>
        {
            v.Noise(b, new Rng("shuffle"), 0, 0.4, 600, 2600, 1.2, 1.6, p => Math.Sin(Math.PI * p) * Math.Sin(Math.PI * p));
            for (int i = 0; i < 4; i++)
            {
                // Notes 79, 81, 83 and 85: whole-tone steps, kept quiet under the rustle.
                v.Mallet(b, 0.05 + i * 0.07, Mix.MidiToHz(79 + i * 2), 0.18, 0.04, bright: 0.4);
            }
        })));
        list.Add(("reward", () => Render(1.05, 0.3, (v, b) =>
        {
            int[] notes = [79, 84, 88, 91];
            for (int i = 0; i < notes.Length; i++)
            {
                v.Bell(b, i * 0.07, Mix.MidiToHz(notes[i]), 0.55, 0.3);
            }

            foreach (int m in new[] { 84, 91, 96 })
            {
                v.Bell(b, 0.32, Mix.MidiToHz(m), 0.4, 0.55);
            }
        })));
        // Pad (1.3 + 0.9 s) and noise both end at 2.2 s, leaving 0.1 s of the clip for the reverb.
        list.Add(("bgTransition", () => Render(2.3, 0.35, (v, b) =>
        {
            foreach (int m in new[] { 53, 60, 64, 69 })
            {
                v.Pad(b, 0, 1.3, Mix.MidiToHz(m), 0.25, 0.8, 0.9, 9);
            }

            v.Noise(b, new Rng("bgTransition"), 0, 2.2, 300, 3000, 0.9, 0.6, p => Math.Pow(Math.Sin(Math.PI * p), 2));
            v.Bell(b, 1.4, Mix.MidiToHz(88), 0.35, 0.5);
        })));
        list.Add(("hintReminder", () => Render(0.5, 0.2, (v, b) =>
        {
            v.Bell(b, 0, Mix.MidiToHz(88), 0.6, 0.2);
            v.Bell(b, 0.14, Mix.MidiToHz(91), 0.6, 0.25);
        })));
        list.Add(("giftReveal", (Func<byte[]>)(() => Render(0.95, 0.3, (v, b) =>
        {
            var rng = new Rng("gift");
            int[] scale = [84, 86, 88, 91, 93, 96, 98, 100];
            for (int i = 0; i < 8; i++)
            {
                v.Bell(b, i * 0.06 + rng.Range(0, 0.01f), Mix.MidiToHz(scale[i]), 0.35, 0.2);
            }

            // Continues the generator the bells have drawn from, so changing the number of bells
            // also changes this noise. The envelope is 0 at both ends and 1 halfway.
            v.Noise(b, rng, 0, 0.7, 2000, 7000, 1.5, 0.3, p => p * (1 - p) * 4);
        }))));
        return list;
    }

    /// <summary>
    /// The clip length is fixed by seconds, and notes or reverb running past it are cut off.
    /// Levelling comes last, so the amplitudes in a drawing only set the balance within that clip:
    /// one bell at 0.6 ends up as loud as one at 1.
    /// </summary>
    private static byte[] Render(double seconds, double reverbWet, Action<Voices, double[]> draw)
    {
        var buf = new double[(int)(seconds * Rate)];
        draw(new Voices(Rate), buf);
        Mix.AddReverb(buf, Rate, reverbWet, 0.6, 0.7);
        // Fades out over a fifth of the clip but at most 60 ms: a 0.2 s clip gets 40 ms, a 0.42 s
        // clip the full 60. This hides the cut at the end of the buffer.
        Mix.Fade(buf, Rate, 0.001, Math.Min(0.06, seconds * 0.2));
        Mix.Normalize(Peak, buf);
        return Wav.Encode(Rate, buf);
    }
}
