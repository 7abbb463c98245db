using Quillet.Art.Audio;

namespace Quillet.Art.Tests;

/// <summary>Checks of what the clips sound like that a broken synthesiser would fail.</summary>
[Collection("kit")]
public sealed class SoundTests(KitFixture kit)
{
    [Fact]
    public void Selection_sounds_climb_in_pitch()
    {
        var pitches = Enumerable.Range(1, 10).Select(i => Pitch(Wav.Decode(kit.Files[$"Sounds/selection{i}"]))).ToList();
        for (int i = 1; i < pitches.Count; i++)
        {
            Assert.True(pitches[i] > pitches[i - 1] * 1.05, $"selection{i + 1} ({pitches[i]:F0} Hz) is not above selection{i} ({pitches[i - 1]:F0} Hz)");
        }

        // The first note is C5.
        Assert.InRange(pitches[0], 500, 550);
    }

    [Theory]
    [InlineData("Music/Music", 60)]
    [InlineData("Ambient/Forest", 20)]
    public void Loops_are_long_enough_and_join_without_a_click(string path, double minSeconds)
    {
        var clip = Wav.Decode(kit.Files[path]);
        Assert.True(clip.Seconds >= minSeconds, $"{path} is {clip.Seconds:F1} s");
        foreach (var ch in clip.Channels)
        {
            // The step from the last sample to the first must look like any other step of the loop.
            var steps = new int[ch.Length - 1];
            for (int i = 1; i < ch.Length; i++)
            {
                steps[i - 1] = Math.Abs(ch[i] - ch[i - 1]);
            }

            Array.Sort(steps);
            int typicalLarge = steps[(int)(steps.Length * 0.999)];
            int seam = Math.Abs(ch[0] - ch[^1]);
            Assert.True(seam <= typicalLarge, $"{path}: seam step {seam} above the 99.9th percentile step {typicalLarge}");

            // And the end is not faded to silence (a downbeat at the start may well be louder).
            int window = clip.Rate / 10;
            double tail = Rms(ch, ch.Length - window, window), head = Rms(ch, 0, window);
            Assert.True(tail > 0 && head / tail is > 0.1 and < 10, $"{path}: level {tail:F0} at the end, {head:F0} at the start");
        }
    }

    [Fact]
    public void One_shot_clips_start_and_end_in_silence()
    {
        foreach (var path in kit.Files.Keys.Where(k => k.StartsWith("Sounds/", StringComparison.Ordinal)))
        {
            var ch = Wav.Decode(kit.Files[path]).Channels[0];
            Assert.True(Math.Abs((int)ch[0]) < 200 && Math.Abs((int)ch[^1]) < 200, $"{path} starts at {ch[0]} and ends at {ch[^1]}");
        }
    }

    private static double Rms(short[] x, int from, int count)
    {
        double sum = 0;
        for (int i = from; i < from + count; i++)
        {
            sum += (double)x[i] * x[i];
        }

        return Math.Sqrt(sum / count);
    }

    // Fundamental from the upward zero crossings of the first 80 ms, where the fundamental dominates.
    private static double Pitch(Wav.Clip clip)
    {
        var x = clip.Channels[0];
        int n = clip.Rate * 8 / 100, start = clip.Rate / 100;
        int crossings = 0, first = -1, last = -1;
        for (int i = start + 1; i < start + n; i++)
        {
            if (x[i - 1] < 0 && x[i] >= 0)
            {
                crossings++;
                if (first < 0)
                {
                    first = i;
                }

                last = i;
            }
        }

        return (crossings - 1) * clip.Rate / (double)(last - first);
    }
}
