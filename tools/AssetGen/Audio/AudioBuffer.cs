namespace BlockPuzzle.Tools.AssetGen.Audio;

/// <summary>A mono float sample buffer that voices are mixed into.</summary>
public sealed class AudioBuffer(int sampleRate, float seconds)
{
    public int SampleRate { get; } = sampleRate;

    public float[] Samples { get; private set; } = new float[(int)(sampleRate * seconds)];

    public float Duration => Samples.Length / (float)SampleRate;

    /// <summary>Adds a voice that starts at <paramref name="start"/> seconds; its samples past the end are dropped.</summary>
    public void Mix(float start, float[] voice, float gain = 1f)
    {
        int offset = (int)(start * SampleRate);
        for (int i = 0; i < voice.Length; i++)
        {
            int j = offset + i;
            if (j < 0) continue;
            if (j >= Samples.Length) break;
            Samples[j] += voice[i] * gain;
        }
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public void Normalize(float peak = 0.89f)
    {
        float max = 1e-6f;
        foreach (var s in Samples) max = MathF.Max(max, MathF.Abs(s));
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= peak / max;
    }

    /// <summary>Short fades at both ends so a one-shot never starts or stops with a click.</summary>
    public void FadeEdges(float fadeIn = 0.002f, float fadeOut = 0.01f)
    {
        int a = (int)(fadeIn * SampleRate), b = (int)(fadeOut * SampleRate);
        for (int i = 0; i < a && i < Samples.Length; i++) Samples[i] *= i / (float)a;
        for (int i = 0; i < b && i < Samples.Length; i++) Samples[^(i + 1)] *= i / (float)b;
    }

    /// <summary>
    /// Cuts the buffer to <paramref name="loopSeconds"/> and folds whatever rang on past the loop point back
    /// onto the start, so the music loops without a seam.
    /// </summary>
    public void FoldIntoLoop(float loopSeconds)
    {
        int length = (int)(loopSeconds * SampleRate);
        var loop = new float[length];
        for (int i = 0; i < Samples.Length; i++) loop[i % length] += Samples[i];
        Samples = loop;
    }

    /// <summary>Applies a simple reverb: a few feedback combs into an all-pass, mixed back in.</summary>
    public void Reverb(float wet, float roomSeconds = 0.05f, float feedback = 0.78f)
    {
        var dry = (float[])Samples.Clone();
        var output = new float[dry.Length];
        foreach (float factor in new[] { 1f, 1.13f, 1.29f, 1.41f })
        {
            int delay = Math.Max(1, (int)(roomSeconds * factor * SampleRate));
            var comb = new float[dry.Length];
            float lowpass = 0;
            for (int i = 0; i < dry.Length; i++)
            {
                float back = i >= delay ? comb[i - delay] : 0;
                lowpass += (back - lowpass) * 0.4f;
                comb[i] = dry[i] + lowpass * feedback;
                output[i] += comb[i] * 0.25f;
            }
        }
        int ap = (int)(0.0053f * SampleRate);
        var diffused = new float[output.Length];
        for (int i = 0; i < output.Length; i++)
        {
            float delayed = i >= ap ? diffused[i - ap] : 0;
            diffused[i] = output[i] + delayed * 0.5f;
            Samples[i] = dry[i] + (delayed - output[i] * 0.5f) * wet;
        }
    }
}
