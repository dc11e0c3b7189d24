/*
 * Composes the two music loops from code and writes them as WAV files. Each track mixes its notes
 * into a buffer longer than the loop, adds reverb, then folds the ringing tail back onto the
 * start; Generate levels and saves the result. Pitches are MIDI note numbers, where 12 is an
 * octave and 60 is middle C. The random choices come from fixed seeds, so adding or removing a
 * draw changes the melody after it.
 */
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Tools.AssetGen.Imaging;

namespace BlockPuzzle.Tools.AssetGen.Audio;

/// <summary>The two looping background tracks, at 22.05 kHz to keep them small.</summary>
public static class MusicTracks
{
    private const int Rate = 22050;

    public static void Generate(string directory, Action<string> log)
    {
        foreach (var (name, render) in new (string, Func<AudioBuffer>)[] { ("music_classic", Classic), ("music_relax", Relax) })
        {
            var buffer = render();
            // Levelling comes last because reverb and folding both add samples together and change
            // the peak.
            buffer.Normalize(0.7f);
            WavWriter.Save(buffer, Path.Combine(directory, name + ".wav"));
            log($"{name}.wav {buffer.Duration:0.0}s");
        }
    }

    private static float[] Note(float midi, float seconds, Wave wave, float decay, float attack = 0.005f, float sustain = 0) =>
        Voice.Tone(Rate, seconds, Voice.Midi(midi), Voice.Midi(midi), wave, attack, decay, sustain);

    /// <summary>A light, bouncy loop: I-V-vi-IV in C with bass, arpeggio, a gentle lead and soft drums.</summary>
    private static AudioBuffer Classic()
    {
        // At 104 beats a minute, 12 bars of four beats last 48 * 60 / 104, about 27.7 seconds.
        const float beat = 60f / 104;
        const int bars = 12;
        float loop = bars * 4 * beat;
        // The extra 2.5 seconds catch notes and reverb that ring past the loop point; without them
        // that sound would be cut off.
        var b = new AudioBuffer(Rate, loop + 2.5f);
        var random = new RepeatableRandom(2024);
        // C, G, A minor and F, one per bar, so the sequence is heard three times.
        int[][] chords = [[48, 52, 55], [43, 47, 50], [45, 48, 52], [41, 45, 48]];
        int[] scale = [0, 2, 4, 7, 9];
        int melody = 76;

        for (int bar = 0; bar < bars; bar++)
        {
            var chord = chords[bar % 4];
            float t0 = bar * 4 * beat;
            foreach (var n in chord) b.Mix(t0, Note(n + 12, 4 * beat, Wave.Saw, 1.5f, 0.25f, 0.5f), 0.035f);
            for (int e = 0; e < 8; e++)
            {
                float t = t0 + e * beat / 2;
                // The bass plays eighths, jumping between the octave below the chord's root and
                // the root itself: 36 and 48 in the first bar.
                int bass = chord[0] - 12 + (e % 2 == 1 ? 12 : 0);
                b.Mix(t, Note(bass, beat / 2, Wave.Triangle, 0.12f), 0.3f);
                // Three chord notes spread over eight eighths, so the pattern is cut short and
                // starts afresh with each bar.
                b.Mix(t, Note(chord[e % 3] + 24, beat / 2, Wave.Pluck, 0.09f), 0.09f);
            }
            for (int q = 0; q < 4; q++)
            {
                float t = t0 + q * beat;
                // A falling sine is the drum on beats one and three, a noise burst on two and
                // four. The seed differs for each burst, so they do not sound like copies.
                if (q % 2 == 0) b.Mix(t, Voice.Tone(Rate, 0.18f, 130, 45, Wave.Sine, 0.001f, 0.07f), 0.45f);
                else b.Mix(t, Voice.Noise(Rate, 0.12f, 2500, 1800, 0.001f, 0.035f, 100 + bar * 4 + q), 0.16f);
                b.Mix(t + beat / 2, Voice.Noise(Rate, 0.04f, 9000, 9000, 0.0005f, 0.01f, 300 + bar * 4 + q, highPass: true), 0.06f);
            }
            // The first four bars have no lead, which leaves a quiet stretch each time the loop
            // comes round.
            if (bar < 4) continue;
            // The lead walks the pentatonic scale, landing on a chord tone at the start of each bar.
            var rhythm = (bar % 4) switch { 0 => new[] { 0f, 1, 1.5f, 2, 3 }, 1 => [0f, 0.5f, 1, 2.5f, 3], 2 => [0f, 1, 2, 2.5f, 3.5f], _ => [0f, 1.5f, 2, 3] };
            foreach (float at in rhythm)
            {
                if (at == 0) melody = Nearest(chord.Select(n => n + 24).ToArray(), melody);
                else melody = StepInScale(melody, scale, random.Range(-2, 3));
                // Both limits, 69 and 84, are notes of the scale, so clamping never leaves it.
                melody = Math.Clamp(melody, 69, 84);
                b.Mix(t0 + at * beat, Note(melody, beat * 0.9f, Wave.Triangle, 0.25f, 0.01f), 0.17f);
            }
        }
        // Reverb must come before folding, so that its own tail is carried over to the start too.
        b.Reverb(0.18f, 0.045f);
        b.FoldIntoLoop(loop);
        return b;
    }

    /// <summary>A slow ambient loop of warm seventh chords with a sparse bell melody.</summary>
    private static AudioBuffer Relax()
    {
        const float beat = 60f / 72;
        const int bars = 8;
        float loop = bars * 4 * beat;
        var b = new AudioBuffer(Rate, loop + 5f);
        var random = new RepeatableRandom(77);
        int[][] chords = [[53, 57, 60, 64], [52, 55, 59, 62], [50, 53, 57, 60], [48, 52, 55, 59]];

        for (int bar = 0; bar < bars; bar++)
        {
            // Each chord lasts two bars, so eight bars go through the four chords once.
            var chord = chords[bar / 2 % 4];
            float t0 = bar * 4 * beat;
            if (bar % 2 == 0)
            {
                // The last chord starts at 20 seconds and rings for about 8.2, past the loop's
                // 26.7; the five spare seconds hold it.
                foreach (var n in chord) b.Mix(t0, Note(n, 8 * beat + 1.5f, Wave.Saw, 4f, 1.2f, 0.6f), 0.05f);
                b.Mix(t0, Note(chord[0] - 12, 8 * beat, Wave.Sine, 3f, 0.4f, 0.5f), 0.28f);
            }
            // Despite its name, this counts whole beats, four to a bar; a note may then be pushed
            // half a beat later.
            for (int half = 0; half < 4; half++)
            {
                if (random.NextFloat() < 0.3f) continue;
                int note = chord[random.Range(0, chord.Length)] + (random.NextFloat() < 0.5f ? 12 : 24);
                b.Mix(t0 + half * beat + (random.NextFloat() < 0.3f ? beat / 2 : 0), Note(note, 2.5f, Wave.Bell, 0.9f, 0.004f), 0.16f);
            }
        }
        b.Reverb(0.55f, 0.07f, 0.84f);
        b.FoldIntoLoop(loop);
        return b;
    }

    /// <summary>
    /// The sort is stable, so a tie goes to the earlier note: 74 lies between 72 and 76 and gives
    /// 72.
    /// </summary>
    private static int Nearest(int[] notes, int near) => notes.OrderBy(n => Math.Abs(n - near)).First();

    private static int StepInScale(int note, int[] scale, int steps)
    {
        // Turns the note into a count of scale steps, so octaves are crossed by plain addition: 76
        // is 6 * 5 + 2 = 32, three steps up is 35, and that is 7 * 12 + 0 = 84.
        int octave = note / 12, degree = Array.IndexOf(scale, note % 12);
        // A note outside the scale is counted as the C at the bottom of its octave.
        if (degree < 0) degree = 0;
        int index = octave * scale.Length + degree + steps;
        return index / scale.Length * 12 + scale[index % scale.Length];
    }
}
