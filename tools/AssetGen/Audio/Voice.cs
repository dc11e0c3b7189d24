using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Tools.AssetGen.Imaging;

namespace BlockPuzzle.Tools.AssetGen.Audio;

/// <summary>Oscillator shapes a voice can use.</summary>
public enum Wave
{
    Sine,
    Triangle,
    SoftSquare,
    Saw,
    Bell,
    Pluck,
}

/// <summary>Renders single notes and noise bursts as sample arrays.</summary>
public static class Voice
{
    public static float Midi(float note) => 440f * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>
    /// One note: frequency glides from <paramref name="from"/> to <paramref name="to"/> Hz; the envelope
    /// rises over <paramref name="attack"/> seconds and decays exponentially with <paramref name="decay"/>.
    /// </summary>
    public static float[] Tone(int rate, float seconds, float from, float to, Wave wave, float attack = 0.003f, float decay = 0.2f, float sustain = 0f)
    {
        var samples = new float[(int)(rate * seconds)];
        double phase = 0, modPhase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            float k = t / seconds;
            float freq = from * MathF.Pow(to / from, k);
            phase += freq / rate;
            modPhase += freq * 3.5f / rate;
            float env = (t < attack ? t / attack : 1) * (sustain + (1 - sustain) * MathF.Exp(-(t - MathF.Min(t, attack)) / decay));
            float release = MathF.Min(1, (seconds - t) / 0.01f);
            samples[i] = Oscillate(wave, phase, modPhase, t) * env * release;
        }
        return samples;
    }

    private static float Oscillate(Wave wave, double phase, double modPhase, float t)
    {
        float p = (float)(phase - Math.Floor(phase));
        float s = MathF.Sin(MathF.Tau * p);
        return wave switch
        {
            Wave.Triangle => 4 * MathF.Abs(p - 0.5f) - 1,
            Wave.SoftSquare => MathF.Tanh(s * 4) * 0.7f,
            Wave.Saw => s * 0.6f + MathF.Sin(2 * MathF.Tau * p) * 0.3f + MathF.Sin(3 * MathF.Tau * p) * 0.18f + MathF.Sin(4 * MathF.Tau * p) * 0.1f,
            // A two-operator FM bell whose brightness fades as the note rings.
            Wave.Bell => MathF.Sin(MathF.Tau * p + 2.2f * MathF.Exp(-t * 6) * MathF.Sin(MathF.Tau * (float)(modPhase - Math.Floor(modPhase)))),
            Wave.Pluck => s * 0.7f + MathF.Sin(2 * MathF.Tau * p) * 0.25f * MathF.Exp(-t * 20) + MathF.Sin(3 * MathF.Tau * p) * 0.15f * MathF.Exp(-t * 30),
            _ => s,
        };
    }

    /// <summary>Filtered noise whose low-pass cutoff sweeps from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static float[] Noise(int rate, float seconds, float fromHz, float toHz, float attack, float decay, int seed, bool highPass = false)
    {
        var random = new RepeatableRandom((ulong)seed);
        var samples = new float[(int)(rate * seconds)];
        float low = 0, low2 = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            float cutoff = fromHz * MathF.Pow(toHz / fromHz, t / seconds);
            float a = 1 - MathF.Exp(-MathF.Tau * cutoff / rate);
            float white = random.NextFloat() * 2 - 1;
            low += (white - low) * a;
            low2 += (low - low2) * a;
            float env = (t < attack ? t / attack : 1) * MathF.Exp(-MathF.Max(0, t - attack) / decay);
            float release = MathF.Min(1, (seconds - t) / 0.01f);
            samples[i] = (highPass ? white - low2 : low2) * env * release;
        }
        return samples;
    }
}
