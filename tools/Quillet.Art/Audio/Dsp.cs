/*
 * Filters and reverberates sound one sample at a time. Both classes keep past samples between
 * calls to Process, so an instance serves one signal and must be fed in order. A filter gets its
 * coefficients from Make, while a reverb sizes its delay lines once in the constructor.
 */
namespace Quillet.Art.Audio;

/// <summary>A second-order filter in the usual cookbook forms.</summary>
internal sealed class Biquad
{
    private double _b0, _b1, _b2, _a1, _a2;
    /// <summary>
    /// The last two inputs and outputs, newest first; Process must shift them in this order or the
    /// older value is lost.
    /// </summary>
    private double _x1, _x2, _y1, _y2;

    private Biquad() { }

    internal static Biquad LowPass(double rate, double freq, double q = 0.707) => Make(rate, freq, q, 0);

    internal static Biquad HighPass(double rate, double freq, double q = 0.707) => Make(rate, freq, q, 1);

    internal static Biquad BandPass(double rate, double freq, double q) => Make(rate, freq, q, 2);

    /// <summary>Moves the filter to a new corner without losing its state (for sweeps).</summary>
    internal void Retune(double rate, double freq, double q, int type)
    {
        // Builds a throwaway filter and copies only its coefficients, leaving the sample history
        // alone so that a sweep doesn't click.
        var f = Make(rate, freq, q, type);
        (_b0, _b1, _b2, _a1, _a2) = (f._b0, f._b1, f._b2, f._a1, f._a2);
    }

    internal double Process(double x)
    {
        double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    private static Biquad Make(double rate, double freq, double q, int type)
    {
        // Keeps the corner below half the sample rate, where the formulas break down: at 44100 the
        // ceiling is 19845 Hz.
        freq = Math.Clamp(freq, 10, rate * 0.45);
        double w = 2 * Math.PI * freq / rate, cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
        double b0, b1, b2;
        switch (type)
        {
            case 0: b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = (1 - cos) / 2; break;
            case 1: b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = (1 + cos) / 2; break;
            default: b0 = alpha; b1 = 0; b2 = -alpha; break;
        }

        // Dividing every coefficient by a0 here spares Process a division per sample.
        double a0 = 1 + alpha;
        return new Biquad { _b0 = b0 / a0, _b1 = b1 / a0, _b2 = b2 / a0, _a1 = -2 * cos / a0, _a2 = (1 - alpha) / a0 };
    }
}

/// <summary>A small Schroeder reverb (four combs, two all-passes) for a soft room around the sounds.</summary>
internal sealed class Reverb
{
    private readonly double[][] _comb;
    private readonly int[] _combPos;
    private readonly double[] _combLow;
    private readonly double[][] _all;
    private readonly int[] _allPos;
    private readonly double _feedback;
    private readonly double _damp;

    internal Reverb(int rate, double size = 1.0, double feedback = 0.8, double damp = 0.3, int spread = 0)
    {
        int[] combMs = [2970, 3710, 4110, 4370];
        int[] allMs = [500, 170];
        // Delays are in hundredths of a millisecond: 2970 is 29.7 ms, or 950 samples at 32000 with
        // size 1. The spread adds samples, so two channels given different spreads sound apart.
        _comb = combMs.Select(m => new double[Math.Max(1, (int)(m / 100000.0 * rate * size) + spread)]).ToArray();
        _all = allMs.Select(m => new double[Math.Max(1, (int)(m / 100000.0 * rate) + spread / 2)]).ToArray();
        _combPos = new int[_comb.Length];
        _combLow = new double[_comb.Length];
        _allPos = new int[_all.Length];
        _feedback = feedback;
        _damp = damp;
    }

    internal double Process(double x)
    {
        double sum = 0;
        for (int i = 0; i < _comb.Length; i++)
        {
            var buf = _comb[i];
            double y = buf[_combPos[i]];
            // Smooths what goes back into the comb, so high tones die sooner than low ones.
            // Feedback must stay below 1 for the tail to fade.
            _combLow[i] = y * (1 - _damp) + _combLow[i] * _damp;
            buf[_combPos[i]] = x + _combLow[i] * _feedback;
            _combPos[i] = (_combPos[i] + 1) % buf.Length;
            sum += y;
        }

        double s = sum * 0.25;
        for (int i = 0; i < _all.Length; i++)
        {
            var buf = _all[i];
            double b = buf[_allPos[i]];
            buf[_allPos[i]] = s + b * 0.5;
            s = b - s * 0.5;
            _allPos[i] = (_allPos[i] + 1) % buf.Length;
        }

        return s;
    }
}
