
/*
 * Builds every short game sound from layered tones and noise and saves each as a WAV file. All
 * pairs a file name with a render method; Generate calls each one, then fades, levels and writes
 * its buffer. A render method makes a buffer of fixed length, mixes voices in at start times given
 * in seconds, and may finish with reverb. Since the result is levelled afterwards, the gains
 * inside a method only set the balance between its own layers.
 */
namespace BlockPuzzle.Tools.AssetGen.Audio;

/// <summary>The game's short sound effects, synthesised at 44.1 kHz.</summary>
public static class SoundEffects
{
    /// <summary>
    /// Buffers and voices must share this rate, as Mix copies sample for sample and does not
    /// resample; a voice made at another rate would change pitch and length.
    /// </summary>
    private const int Rate = 44100;

    /// <summary>
    /// The name becomes the file name without its extension, so two entries with the same name
    /// would write over each other.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<AudioBuffer> Render)> All() =>
    [
        ("click_button", ClickButton), ("back_button", BackButton), ("grab_block", GrabBlock), ("set_block", SetBlock),
        ("clear_block", ClearBlock), ("clear_combo", ClearCombo), ("clear_mega", ClearMega), ("coin", Coin),
        ("win", Win), ("fail", Fail), ("reward", Reward), ("booster", Booster), ("rotate", RotateShape),
        ("error", Error), ("popup_open", PopupOpen), ("popup_close", PopupClose), ("break_wood", BreakWood),
        ("break_crystal", BreakCrystal), ("new_best", NewBest), ("toggle", Toggle),
    ];

    public static void Generate(string directory, Action<string> log)
    {
        foreach (var (name, render) in All())
        {
            var buffer = render();
            // Fading goes first, so that the peak is measured on the samples that are really
            // saved.
            buffer.FadeEdges();
            buffer.Normalize(0.8f);
            WavWriter.Save(buffer, Path.Combine(directory, name + ".wav"));
            log($"{name}.wav {buffer.Duration:0.00}s");
        }
    }

    /// <summary>
    /// Slides from one frequency to another, both in hertz, whereas Note takes a MIDI number and
    /// holds its pitch.
    /// </summary>
    private static float[] Tone(float seconds, float from, float to, Wave wave, float attack = 0.003f, float decay = 0.2f, float sustain = 0) =>
        Voice.Tone(Rate, seconds, from, to, wave, attack, decay, sustain);

    private static float[] Note(float midi, float seconds, Wave wave, float decay, float attack = 0.003f) =>
        Voice.Tone(Rate, seconds, Voice.Midi(midi), Voice.Midi(midi), wave, attack, decay);

    /// <summary>
    /// Each call below has a seed of its own, from 1 to 11, so no two noise layers share the same
    /// random pattern.
    /// </summary>
    private static float[] Noise(float seconds, float from, float to, float attack, float decay, int seed, bool highPass = false) =>
        Voice.Noise(Rate, seconds, from, to, attack, decay, seed, highPass);

    /// <summary>A bright, short pop; its length is the delay before a deferred button action runs.</summary>
    private static AudioBuffer ClickButton()
    {
        // The voices stop at 0.1 seconds, so the 10 ms fade at the end of the buffer touches only
        // silence.
        var b = new AudioBuffer(Rate, 0.12f);
        b.Mix(0, Tone(0.1f, 1400, 700, Wave.Sine, 0.001f, 0.025f));
        // A quieter layer that starts an octave higher and dies away sooner, giving brightness to
        // the attack only.
        b.Mix(0, Tone(0.1f, 2800, 2000, Wave.Sine, 0.001f, 0.01f), 0.25f);
        b.Mix(0, Noise(0.02f, 6000, 3000, 0.0005f, 0.004f, 1, highPass: true), 0.2f);
        return b;
    }

    private static AudioBuffer BackButton()
    {
        var b = new AudioBuffer(Rate, 0.16f);
        b.Mix(0, Tone(0.07f, 900, 760, Wave.Sine, 0.001f, 0.02f));
        // Starts 15 ms before the first tone ends, so the two falling tones run together as one
        // gesture.
        b.Mix(0.055f, Tone(0.1f, 650, 480, Wave.Sine, 0.001f, 0.03f));
        return b;
    }

    private static AudioBuffer GrabBlock()
    {
        var b = new AudioBuffer(Rate, 0.14f);
        b.Mix(0, Tone(0.13f, 420, 880, Wave.Triangle, 0.004f, 0.05f));
        // Twice the frequencies of the voice above, so it follows the same rising slide an octave
        // higher.
        b.Mix(0, Tone(0.13f, 840, 1760, Wave.Sine, 0.004f, 0.03f), 0.2f);
        return b;
    }

    /// <summary>A soft wooden knock as a block lands.</summary>
    private static AudioBuffer SetBlock()
    {
        var b = new AudioBuffer(Rate, 0.2f);
        // Three layers make the knock: a low falling body, a very short woody tap and a burst of
        // noise.
        b.Mix(0, Tone(0.18f, 220, 110, Wave.Sine, 0.001f, 0.05f));
        b.Mix(0, Tone(0.06f, 760, 700, Wave.Triangle, 0.0005f, 0.012f), 0.45f);
        b.Mix(0, Noise(0.04f, 3000, 800, 0.0005f, 0.008f, 2), 0.5f);
        return b;
    }

    /// <summary>A quick rising chime over a shimmering sweep.</summary>
    private static AudioBuffer ClearBlock()
    {
        var b = new AudioBuffer(Rate, 0.8f);
        // A C major chord spread upwards. The last bell starts at 0.135 seconds and ends at 0.735,
        // inside the 0.8 second buffer.
        float[] notes = [72, 76, 79, 84];
        for (int i = 0; i < notes.Length; i++) b.Mix(i * 0.045f, Note(notes[i], 0.6f, Wave.Bell, 0.18f), 0.5f);
        b.Mix(0, Noise(0.45f, 1500, 9000, 0.05f, 0.12f, 3, highPass: true), 0.1f);
        // Reverb does not lengthen the buffer, so its tail stops at the buffer's end; the spare
        // time after the last note and the closing fade keep that from being abrupt.
        b.Reverb(0.25f);
        return b;
    }

    private static AudioBuffer ClearCombo()
    {
        var b = new AudioBuffer(Rate, 1.2f);
        // Goes on from the plain clear's four notes with two more, so a combo climbs higher and
        // lasts longer.
        float[] notes = [72, 76, 79, 84, 88, 91];
        for (int i = 0; i < notes.Length; i++) b.Mix(i * 0.05f, Note(notes[i], 0.8f, Wave.Bell, 0.25f), 0.45f);
        // Comes at 0.3 seconds, the next step after six notes 0.05 apart, and so tops off the run.
        b.Mix(0.3f, Note(96, 0.8f, Wave.Sine, 0.3f), 0.2f);
        b.Mix(0, Noise(0.7f, 2000, 10000, 0.08f, 0.2f, 4, highPass: true), 0.09f);
        b.Reverb(0.35f);
        return b;
    }

    private static AudioBuffer ClearMega()
    {
        var b = new AudioBuffer(Rate, 1.8f);
        // C major over three octaves, from 60 to 96, ten notes in 0.405 seconds.
        float[] notes = [60, 64, 67, 72, 76, 79, 84, 88, 91, 96];
        for (int i = 0; i < notes.Length; i++) b.Mix(i * 0.045f, Note(notes[i], 1f, Wave.Bell, 0.3f), 0.4f);
        // The held chord enters at 0.45 seconds, where an eleventh note of the run would fall. Its
        // slower attack of 0.02 seconds lets it swell in under the bells.
        foreach (var n in new float[] { 72, 76, 79 }) b.Mix(0.45f, Note(n, 1.2f, Wave.Saw, 0.45f, 0.02f), 0.14f);
        b.Mix(0, Tone(0.5f, 90, 45, Wave.Sine, 0.002f, 0.18f), 0.6f);
        b.Mix(0, Noise(1.1f, 1500, 12000, 0.1f, 0.35f, 5, highPass: true), 0.09f);
        b.Reverb(0.4f, 0.06f);
        return b;
    }

    private static AudioBuffer Coin()
    {
        var b = new AudioBuffer(Rate, 0.45f);
        b.Mix(0, Note(83, 0.08f, Wave.SoftSquare, 0.05f), 0.35f);
        // The second note is a fourth above the first and starts 10 ms before that one ends, so no
        // gap is heard between them; the sine below adds its octave.
        b.Mix(0.07f, Note(88, 0.36f, Wave.SoftSquare, 0.12f), 0.35f);
        b.Mix(0.07f, Note(100, 0.3f, Wave.Sine, 0.08f), 0.15f);
        return b;
    }

    /// <summary>A bright major fanfare for a completed level.</summary>
    private static AudioBuffer Win()
    {
        var b = new AudioBuffer(Rate, 2.2f);
        float[] run = [60, 64, 67, 72];
        for (int i = 0; i < run.Length; i++)
        {
            // Every step is played twice at once, as a pluck and as a softer bell an octave
            // higher.
            b.Mix(i * 0.12f, Note(run[i], 0.3f, Wave.Pluck, 0.12f), 0.5f);
            b.Mix(i * 0.12f, Note(run[i] + 12, 0.3f, Wave.Bell, 0.1f), 0.2f);
        }
        // The run's four notes fill 0.48 seconds, so the full chord, its high bell and the low
        // thump land together at 0.5, just after it.
        foreach (var n in new float[] { 60, 64, 67, 72, 76 })
            b.Mix(0.5f, Note(n, 1.6f, Wave.Saw, 0.6f, 0.02f), 0.12f);
        b.Mix(0.5f, Note(84, 1.4f, Wave.Bell, 0.5f), 0.3f);
        b.Mix(0.5f, Tone(0.4f, 110, 55, Wave.Sine, 0.002f, 0.15f), 0.4f);
        b.Reverb(0.35f, 0.06f);
        return b;
    }

    /// <summary>A gentle falling phrase: disappointing, never harsh.</summary>
    private static AudioBuffer Fail()
    {
        var b = new AudioBuffer(Rate, 1.6f);
        // The notes of C minor from the top down, 0.22 seconds apart.
        float[] fall = [67, 63, 60];
        for (int i = 0; i < fall.Length; i++)
            b.Mix(i * 0.22f, Note(fall[i], 0.5f, Wave.Triangle, 0.2f, 0.01f), 0.55f);
        // Enters at 0.66 seconds, the next step of the fall, and sags by one and a half semitones
        // while it sounds.
        b.Mix(0.66f, Tone(0.9f, Voice.Midi(55), Voice.Midi(53.5f), Wave.Triangle, 0.02f, 0.4f), 0.5f);
        foreach (var n in new float[] { 48, 51, 55 }) b.Mix(0.66f, Note(n, 0.9f, Wave.Sine, 0.4f, 0.02f), 0.15f);
        b.Reverb(0.3f);
        return b;
    }

    /// <summary>A chest opening: a glittering upward sweep landing on a warm chord.</summary>
    private static AudioBuffer Reward()
    {
        var b = new AudioBuffer(Rate, 1.7f);
        // Twelve bells in whole tones from 72 to 94. The last starts at 0.33 seconds, one short
        // step before the F major chord at 0.38.
        for (int i = 0; i < 12; i++) b.Mix(i * 0.03f, Note(72 + i * 2, 0.4f, Wave.Bell, 0.12f), 0.25f);
        foreach (var n in new float[] { 65, 69, 72, 77 }) b.Mix(0.38f, Note(n, 1.2f, Wave.Saw, 0.5f, 0.03f), 0.12f);
        b.Mix(0.38f, Note(89, 1.1f, Wave.Bell, 0.45f), 0.3f);
        b.Mix(0, Noise(0.6f, 3000, 12000, 0.2f, 0.2f, 6, highPass: true), 0.08f);
        b.Reverb(0.4f, 0.06f);
        return b;
    }

    private static AudioBuffer Booster()
    {
        var b = new AudioBuffer(Rate, 0.9f);
        // The tone and the noise rise together for half a second; the three bells below start
        // before they end, so the sweep leads into them.
        b.Mix(0, Tone(0.5f, 300, 1500, Wave.Triangle, 0.05f, 0.3f), 0.35f);
        b.Mix(0, Noise(0.5f, 600, 8000, 0.15f, 0.2f, 7), 0.3f);
        // The last bell ends at 0.89 seconds, which just fits the buffer; starting it later would
        // cut its end off.
        foreach (var (at, n) in new[] { (0.35f, 84f), (0.42f, 88f), (0.49f, 91f) }) b.Mix(at, Note(n, 0.4f, Wave.Bell, 0.12f), 0.3f);
        b.Reverb(0.3f);
        return b;
    }

    private static AudioBuffer RotateShape()
    {
        var b = new AudioBuffer(Rate, 0.25f);
        // The noise swells slowly over 0.06 seconds, and the short rising tone comes in just after
        // its peak.
        b.Mix(0, Noise(0.18f, 800, 5000, 0.06f, 0.05f, 8), 0.4f);
        b.Mix(0.08f, Tone(0.14f, 600, 900, Wave.Sine, 0.002f, 0.04f), 0.5f);
        return b;
    }

    private static AudioBuffer Error()
    {
        var b = new AudioBuffer(Rate, 0.32f);
        // Two low buzzes, the second lower, with 20 ms of silence between them so that they are
        // heard as two.
        b.Mix(0, Tone(0.12f, 220, 200, Wave.SoftSquare, 0.003f, 0.08f), 0.35f);
        b.Mix(0.14f, Tone(0.16f, 180, 160, Wave.SoftSquare, 0.003f, 0.08f), 0.35f);
        return b;
    }

    private static AudioBuffer PopupOpen()
    {
        var b = new AudioBuffer(Rate, 0.3f);
        // Rises by exactly an octave, while the closing sound falls by nearly as much, which makes
        // the two a pair.
        b.Mix(0, Tone(0.18f, 380, 760, Wave.Sine, 0.004f, 0.07f), 0.6f);
        b.Mix(0.06f, Note(88, 0.22f, Wave.Bell, 0.07f), 0.2f);
        return b;
    }

    private static AudioBuffer PopupClose()
    {
        var b = new AudioBuffer(Rate, 0.22f);
        b.Mix(0, Tone(0.18f, 700, 360, Wave.Sine, 0.004f, 0.06f), 0.6f);
        return b;
    }

    private static AudioBuffer BreakWood()
    {
        var b = new AudioBuffer(Rate, 0.4f);
        // The crack comes from two noise bursts, the brighter one 15 ms later, over a low thud and
        // a short knock.
        b.Mix(0, Noise(0.3f, 2500, 400, 0.001f, 0.06f, 9), 0.8f);
        b.Mix(0.015f, Noise(0.15f, 5000, 1500, 0.001f, 0.02f, 10), 0.4f);
        b.Mix(0, Tone(0.2f, 160, 80, Wave.Sine, 0.001f, 0.06f), 0.6f);
        b.Mix(0, Tone(0.08f, 420, 380, Wave.Triangle, 0.0005f, 0.02f), 0.3f);
        return b;
    }

    /// <summary>Glassy, slightly out-of-tune partials: a crystal shattering.</summary>
    private static AudioBuffer BreakCrystal()
    {
        var b = new AudioBuffer(Rate, 0.7f);
        // Frequencies in hertz rather than note numbers, as they are not meant to fit a scale
        // exactly.
        float[] partials = [2093, 2637, 3322, 4186, 5274, 6272];
        // Each partial starts 12 ms after the one before, begins one percent sharp and slides down
        // to its pitch. Decay grows from 0.06 to 0.11 seconds, so the highest ones ring longest.
        for (int i = 0; i < partials.Length; i++)
            b.Mix(i * 0.012f, Tone(0.5f, partials[i] * 1.01f, partials[i], Wave.Sine, 0.001f, 0.06f + i * 0.01f), 0.25f);
        b.Mix(0, Noise(0.3f, 9000, 4000, 0.001f, 0.05f, 11, highPass: true), 0.25f);
        b.Reverb(0.25f, 0.03f);
        return b;
    }

    private static AudioBuffer NewBest()
    {
        var b = new AudioBuffer(Rate, 1.2f);
        float[] run = [76, 79, 84];
        for (int i = 0; i < run.Length; i++) b.Mix(i * 0.1f, Note(run[i], 0.5f, Wave.Bell, 0.2f), 0.5f);
        // Takes the fourth place in the run, at 0.3 seconds, and is held longer as its goal.
        b.Mix(0.3f, Note(88, 0.8f, Wave.Bell, 0.35f), 0.4f);
        b.Reverb(0.35f);
        return b;
    }

    private static AudioBuffer Toggle()
    {
        // The shortest sound of the set; its tone is over by 0.06 seconds, before the closing fade
        // begins at 0.07.
        var b = new AudioBuffer(Rate, 0.08f);
        b.Mix(0, Tone(0.06f, 1800, 1200, Wave.Sine, 0.0005f, 0.012f), 0.7f);
        return b;
    }
}
