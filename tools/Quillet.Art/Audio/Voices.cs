/*
 * Synthesises single notes and noises by computing each sample from its time and adding it to a
 * buffer the caller owns. Every instrument turns seconds into sample positions, shapes the tone
 * with an envelope and writes through Add, which decides what happens outside the buffer. Since
 * samples are added and not replaced, overlapping notes mix.
 */
using Quillet.Art.Painting;

namespace Quillet.Art.Audio;

/// <summary>
/// The instruments of the kit, each adding into a buffer at a start time. With
/// <c>wrap</c> set, writes past the end continue at the start (loops).
/// </summary>
internal sealed class Voices
{
    /// <summary>
    /// The only field, and it never changes, so one instance can serve several threads as long as
    /// each writes to its own buffer.
    /// </summary>
    private readonly int _rate;

    internal Voices(int rate) => _rate = rate;

    internal int Rate => _rate;

    /// <summary>A soft mallet: a sine with quick decay, a fourth-harmonic knock and a tiny felt click.</summary>
    internal void Mallet(double[] buf, double start, double freq, double amp, double decay = 0.45, bool wrap = false, double bright = 1.0)
    {
        // Runs for five decay times, when the main tone is down to about 0.7%, so the end isn't
        // heard. The default decay of 0.45 gives 2.3 s.
        int s0 = (int)(start * _rate), len = (int)((decay * 5 + 0.05) * _rate);
        double attack = 0.004 * _rate;
        for (int i = 0; i < len; i++)
        {
            double t = i / (double)_rate;
            double env = (i < attack ? 0.5 - 0.5 * Math.Cos(Math.PI * i / attack) : 1.0);
            // The upper partials fade much faster than the main tone, so they colour only the
            // strike. Setting bright to 0 removes the 3.93 and 9.2 partials but leaves the octave.
            double v = Math.Sin(2 * Math.PI * freq * t) * Math.Exp(-t / decay)
                + 0.22 * bright * Math.Sin(2 * Math.PI * freq * 3.93 * t) * Math.Exp(-t / (decay * 0.12))
                + 0.05 * bright * Math.Sin(2 * Math.PI * freq * 9.2 * t) * Math.Exp(-t / 0.012)
                + 0.12 * Math.Sin(2 * Math.PI * freq * 2 * t) * Math.Exp(-t / (decay * 0.35));
            Add(buf, s0 + i, amp * env * v, wrap);
        }
    }

    /// <summary>A chime: inharmonic bell partials with long, even decays.</summary>
    internal void Bell(double[] buf, double start, double freq, double amp, double decay = 0.7, bool wrap = false)
    {
        // The three arrays are read by the same index, so they must keep equal lengths.
        double[] ratio = [1.0, 2.0, 2.76, 5.40, 8.93];
        double[] gain = [1.0, 0.45, 0.35, 0.12, 0.05];
        double[] tau = [1.0, 0.6, 0.45, 0.22, 0.1];
        int s0 = (int)(start * _rate), len = (int)((decay * 4.5 + 0.05) * _rate);
        double attack = 0.002 * _rate;
        for (int i = 0; i < len; i++)
        {
            double t = i / (double)_rate, v = 0;
            for (int k = 0; k < ratio.Length; k++)
            {
                // Partials near or above half the sample rate would fold back as false tones. For
                // note 103 (3136 Hz) at 44100, the limit of 19845 Hz keeps the 5.40 partial and
                // drops the 8.93 one.
                if (freq * ratio[k] < _rate * 0.45)
                {
                    v += gain[k] * Math.Sin(2 * Math.PI * freq * ratio[k] * t) * Math.Exp(-t / (decay * tau[k]));
                }
            }

            double env = i < attack ? i / attack : 1.0;
            Add(buf, s0 + i, amp * env * v * 0.5, wrap);
        }
    }

    /// <summary>A warm pad note: detuned soft harmonics under a slow envelope, optionally panned.</summary>
    internal void Pad(double[] buf, double start, double length, double freq, double amp, double attack, double release, double detuneCents, bool wrap = false)
    {
        // The attack counts as part of length, while the release comes after it.
        int s0 = (int)(start * _rate), len = (int)((length + release) * _rate);
        // One copy is tuned up and one down by the given cents, so 7 puts them 14 cents apart and
        // they beat slowly against each other.
        double f1 = freq * Math.Pow(2, detuneCents / 1200.0), f2 = freq * Math.Pow(2, -detuneCents / 1200.0);
        for (int i = 0; i < len; i++)
        {
            double t = i / (double)_rate;
            double env = t < attack ? Math.Sin(0.5 * Math.PI * t / attack) : 1.0;
            if (t > length)
            {
                env *= Math.Max(0, Math.Cos(0.5 * Math.PI * (t - length) / release));
            }

            double v = 0;
            for (int h = 1; h <= 4; h++)
            {
                double g = 1.0 / (h * h);
                // Adding h to the second copy's phase keeps the pair from starting in step.
                v += g * (Math.Sin(2 * Math.PI * f1 * h * t) + Math.Sin(2 * Math.PI * f2 * h * t + h));
            }

            Add(buf, s0 + i, amp * env * env * v * 0.35, wrap);
        }
    }

    /// <summary>A rounded bass note: sine with a little second harmonic.</summary>
    internal void Bass(double[] buf, double start, double length, double freq, double amp, bool wrap = false)
    {
        int s0 = (int)(start * _rate), len = (int)((length + 0.3) * _rate);
        for (int i = 0; i < len; i++)
        {
            double t = i / (double)_rate;
            // The 20 ms rise avoids a click, and the decay scales with the note, leaving about a
            // third of the level at its nominal end.
            double env = Math.Min(1, t / 0.02) * Math.Exp(-t / (length * 0.9));
            double v = Math.Sin(2 * Math.PI * freq * t) + 0.25 * Math.Sin(4 * Math.PI * freq * t);
            Add(buf, s0 + i, amp * env * v, wrap);
        }
    }

    /// <summary>A pitch-swept sine blip (pops, thuds).</summary>
    internal void Sweep(double[] buf, double start, double length, double f0, double f1, double amp, double decay)
    {
        int s0 = (int)(start * _rate), len = (int)(length * _rate);
        double phase = 0;
        for (int i = 0; i < len; i++)
        {
            double t = i / (double)_rate, p = t / length;
            // Moves by equal ratios and reaches f1 at 62.5% of the length, then holds it. Both
            // frequencies must be above 0.
            double f = f0 * Math.Pow(f1 / f0, Math.Min(1, p * 1.6));
            phase += 2 * Math.PI * f / _rate;
            double env = Math.Min(1, t / 0.003) * Math.Exp(-t / decay);
            Add(buf, s0 + i, amp * env * Math.Sin(phase), false);
        }
    }

    /// <summary>Filtered noise under an envelope; the band moves from f0 to f1 (whooshes, rustles, taps).</summary>
    internal void Noise(double[] buf, Rng rng, double start, double length, double f0, double f1, double q, double amp, Func<double, double> envelope)
    {
        int s0 = (int)(start * _rate), len = (int)(length * _rate);
        var bp = Biquad.BandPass(_rate, f0, q);
        for (int i = 0; i < len; i++)
        {
            double p = i / (double)len;
            // Recomputing the filter costs a sine and a cosine, so it is done every 32 samples,
            // about 0.7 ms at 44100, which is still smooth to the ear.
            if (i % 32 == 0)
            {
                bp.Retune(_rate, f0 * Math.Pow(f1 / f0, p), q, 2);
            }

            // Draws one random value per sample, so the length of the noise decides where a shared
            // generator stands afterwards.
            Add(buf, s0 + i, amp * envelope(p) * bp.Process(rng.Signed()), false);
        }
    }

    /// <summary>A small metallic tick (coins): a few high inharmonic partials that die in milliseconds.</summary>
    internal void Tick(double[] buf, double start, double freq, double amp, double decay = 0.03)
    {
        double[] ratio = [1.0, 1.47, 2.09, 2.56];
        int s0 = (int)(start * _rate), len = (int)(decay * 6 * _rate);
        for (int i = 0; i < len; i++)
        {
            double t = i / (double)_rate, v = 0;
            for (int k = 0; k < ratio.Length; k++)
            {
                // Higher partials are weaker and shorter: the fourth has a quarter of the gain and
                // decays 2.8 times as fast.
                v += Math.Sin(2 * Math.PI * freq * ratio[k] * t) * Math.Exp(-t / (decay / (1 + k * 0.6))) / (k + 1);
            }

            Add(buf, s0 + i, amp * Math.Min(1, t / 0.0008) * v, false);
        }
    }

    /// <summary>
    /// Without wrap, samples outside the buffer are dropped; the cast to uint turns a negative
    /// index into a huge one, so a single comparison covers both ends.
    /// </summary>
    private static void Add(double[] buf, int index, double v, bool wrap)
    {
        if (wrap)
        {
            // In C# the remainder of a negative number is negative, hence the second step: index
            // -5 in a buffer of 100 becomes 95. A loop's note may therefore start before time 0
            // and sound at the end.
            buf[((index % buf.Length) + buf.Length) % buf.Length] += v;
        }
        else if ((uint)index < (uint)buf.Length)
        {
            buf[index] += v;
        }
    }
}
