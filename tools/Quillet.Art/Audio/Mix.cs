namespace Quillet.Art.Audio;

/// <summary>Buffer helpers shared by the clips and loops.</summary>
internal static class Mix
{
    /// <summary>Scales the channels together so the loudest sample reaches <paramref name="peak"/> (of full scale).</summary>
    internal static void Normalize(double peak, params double[][] channels)
    {
        double max = channels.Max(c => c.Length == 0 ? 0 : c.Max(Math.Abs));
        if (max <= 0)
        {
            return;
        }

        double k = peak / max;
        foreach (var c in channels)
        {
            for (int i = 0; i < c.Length; i++)
            {
                c[i] *= k;
            }
        }
    }

    /// <summary>Short raised-cosine fades so a one-shot clip starts and ends at silence.</summary>
    internal static void Fade(double[] x, int rate, double inSeconds = 0.002, double outSeconds = 0.02)
    {
        int fi = Math.Min(x.Length, (int)(inSeconds * rate)), fo = Math.Min(x.Length, (int)(outSeconds * rate));
        for (int i = 0; i < fi; i++)
        {
            x[i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fi);
        }

        for (int i = 0; i < fo; i++)
        {
            x[x.Length - 1 - i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fo);
        }
    }

    /// <summary>Adds reverb to a one-shot clip (the clip must already hold room for the tail).</summary>
    internal static void AddReverb(double[] x, int rate, double wet, double size = 1.0, double feedback = 0.78)
    {
        var r = new Reverb(rate, size, feedback);
        var lp = Biquad.LowPass(rate, 5000);
        for (int i = 0; i < x.Length; i++)
        {
            x[i] += wet * lp.Process(r.Process(x[i]));
        }
    }

    /// <summary>
    /// Runs a filter over a loop twice and keeps the second pass, so the filter's state at the end
    /// of the loop flows into its start and the join has no seam.
    /// </summary>
    internal static double[] Circular(double[] x, Func<double, double> process)
    {
        var y = new double[x.Length];
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < x.Length; i++)
            {
                y[i] = process(x[i]);
            }
        }

        return y;
    }

    internal static double MidiToHz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);
}
