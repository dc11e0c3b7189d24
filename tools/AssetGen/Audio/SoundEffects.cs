namespace BlockPuzzle.Tools.AssetGen.Audio;

/// <summary>The game's short sound effects, synthesised at 44.1 kHz.</summary>
public static partial class SoundEffects
{
    private const int Rate = 44100;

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
            buffer.FadeEdges();
            buffer.Normalize(0.8f);
            WavWriter.Save(buffer, Path.Combine(directory, name + ".wav"));
            log($"{name}.wav {buffer.Duration:0.00}s");
        }
    }

    private static float[] Tone(float seconds, float from, float to, Wave wave, float attack = 0.003f, float decay = 0.2f, float sustain = 0) =>
        Voice.Tone(Rate, seconds, from, to, wave, attack, decay, sustain);

    private static float[] Note(float midi, float seconds, Wave wave, float decay, float attack = 0.003f) =>
        Voice.Tone(Rate, seconds, Voice.Midi(midi), Voice.Midi(midi), wave, attack, decay);

    private static float[] Noise(float seconds, float from, float to, float attack, float decay, int seed, bool highPass = false) =>
        Voice.Noise(Rate, seconds, from, to, attack, decay, seed, highPass);

    /// <summary>A bright, short pop; its length is the delay before a deferred button action runs.</summary>
    private static AudioBuffer ClickButton()
    {
        var b = new AudioBuffer(Rate, 0.12f);
        b.Mix(0, Tone(0.1f, 1400, 700, Wave.Sine, 0.001f, 0.025f));
        b.Mix(0, Tone(0.1f, 2800, 2000, Wave.Sine, 0.001f, 0.01f), 0.25f);
        b.Mix(0, Noise(0.02f, 6000, 3000, 0.0005f, 0.004f, 1, highPass: true), 0.2f);
        return b;
    }

    private static AudioBuffer BackButton()
    {
        var b = new AudioBuffer(Rate, 0.16f);
        b.Mix(0, Tone(0.07f, 900, 760, Wave.Sine, 0.001f, 0.02f));
        b.Mix(0.055f, Tone(0.1f, 650, 480, Wave.Sine, 0.001f, 0.03f));
        return b;
    }

    private static AudioBuffer GrabBlock()
    {
        var b = new AudioBuffer(Rate, 0.14f);
        b.Mix(0, Tone(0.13f, 420, 880, Wave.Triangle, 0.004f, 0.05f));
        b.Mix(0, Tone(0.13f, 840, 1760, Wave.Sine, 0.004f, 0.03f), 0.2f);
        return b;
    }

    /// <summary>A soft wooden knock as a block lands.</summary>
    private static AudioBuffer SetBlock()
    {
        var b = new AudioBuffer(Rate, 0.2f);
        b.Mix(0, Tone(0.18f, 220, 110, Wave.Sine, 0.001f, 0.05f));
        b.Mix(0, Tone(0.06f, 760, 700, Wave.Triangle, 0.0005f, 0.012f), 0.45f);
        b.Mix(0, Noise(0.04f, 3000, 800, 0.0005f, 0.008f, 2), 0.5f);
        return b;
    }

    /// <summary>A quick rising chime over a shimmering sweep.</summary>
    private static AudioBuffer ClearBlock()
    {
        var b = new AudioBuffer(Rate, 0.8f);
        float[] notes = [72, 76, 79, 84];
        for (int i = 0; i < notes.Length; i++) b.Mix(i * 0.045f, Note(notes[i], 0.6f, Wave.Bell, 0.18f), 0.5f);
        b.Mix(0, Noise(0.45f, 1500, 9000, 0.05f, 0.12f, 3, highPass: true), 0.1f);
        b.Reverb(0.25f);
        return b;
    }

    private static AudioBuffer ClearCombo()
    {
        var b = new AudioBuffer(Rate, 1.2f);
        float[] notes = [72, 76, 79, 84, 88, 91];
        for (int i = 0; i < notes.Length; i++) b.Mix(i * 0.05f, Note(notes[i], 0.8f, Wave.Bell, 0.25f), 0.45f);
        b.Mix(0.3f, Note(96, 0.8f, Wave.Sine, 0.3f), 0.2f);
        b.Mix(0, Noise(0.7f, 2000, 10000, 0.08f, 0.2f, 4, highPass: true), 0.09f);
        b.Reverb(0.35f);
        return b;
    }

    private static AudioBuffer ClearMega()
    {
        var b = new AudioBuffer(Rate, 1.8f);
        float[] notes = [60, 64, 67, 72, 76, 79, 84, 88, 91, 96];
        for (int i = 0; i < notes.Length; i++) b.Mix(i * 0.045f, Note(notes[i], 1f, Wave.Bell, 0.3f), 0.4f);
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
        b.Mix(0.07f, Note(88, 0.36f, Wave.SoftSquare, 0.12f), 0.35f);
        b.Mix(0.07f, Note(100, 0.3f, Wave.Sine, 0.08f), 0.15f);
        return b;
    }
}
