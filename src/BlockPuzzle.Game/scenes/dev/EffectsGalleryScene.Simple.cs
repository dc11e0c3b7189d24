/*
 * Builds seven demo cards, each attaching an effect component to a small block and replaying it
 * from callbacks given to the shared EffectsGalleryLoop. The methods follow one path: title the
 * card, create the subject, set the component's fields, then register the beat. Flags and counters
 * are locals captured by those callbacks, so a card's state lives as long as its callbacks and is
 * not shared with other cards.
 */
using static BlockPuzzle.Game.Scenes.Dev.GalleryWidgets;

namespace BlockPuzzle.Game.Scenes.Dev;

public static partial class EffectsGalleryScene
{
    private static void ScaleCard(Transform card, EffectsGalleryLoop loop)
    {
        Title(card, "ScaleEffect", "Play(true) grows to 1.3, Close() shrinks");
        var scale = Subject(card, "Scaled", Accents[0], 60).gameObject.AddComponent<ScaleEffect>();
        (scale.scaleSize, scale.duration, scale.ease) = (1.3f, 0.4f, Ease.OutBack);
        loop.Every(1.6f, () => scale.Play(true));
        // The offset is half the 1.6 period, so closing beats fall apart from opening ones, and
        // 0.8 is longer than the 0.4 duration, which lets the growth finish first.
        loop.Every(1.6f, scale.Close, first: 0.8f);
    }

    private static void FadeCard(Transform card, EffectsGalleryLoop loop)
    {
        Title(card, "FadeEffect", "colour fades in and out, action on each end");
        var fade = Subject(card, "Faded", Accents[1], 60).gameObject.AddComponent<FadeEffect>();
        (fade.colorAppear, fade.colorDisappear, fade.duration) = (Accents[1], Accents[5] with { a = 0.15f }, 0.6f);
        var readout = Readout(card, 200, 260);
        var appear = false;
        var ends = 0;
        loop.Every(1.2f, () =>
        {
            // Flipped before use, so the first beat fades in and the next one fades out.
            appear = !appear;
            // The counter goes up inside the completion callback, so the readout counts finished
            // fades and not beats. A fade of 0.6 fits within the 1.2 beat.
            fade.Play(appear).OnComplete(() => readout.text = $"fade ends: {++ends}");
        });
    }

    private static void FlashCard(Transform card, EffectsGalleryLoop loop)
    {
        Title(card, "FlashEffect", "looping alpha flash 0.15 to 1");
        var flash = Subject(card, "Flashing", Accents[2], 60).gameObject.AddComponent<FlashEffect>();
        (flash.minAlpha, flash.maxAlpha, flash.duration) = (0.15f, 1f, 0.6f);
        // One start is enough because the flash loops; Config comes before Play so its setting is
        // in place when the flash begins.
        loop.Once(() =>
        {
            flash.Config(true);
            flash.Play();
        });
    }

    private static void ScaleOpenCloseCard(Transform card, EffectsGalleryLoop loop)
    {
        Title(card, "ScaleOpenCloseEffect", "opens to (1,1,1), closes to (0,0,0)");
        var panel = Subject(card, "Panel", Accents[3], 60);
        var effect = panel.gameObject.AddComponent<ScaleOpenCloseEffect>();
        var readout = Readout(card, 200, 260);
        var open = false;
        loop.Every(1.5f, () =>
        {
            open = !open;
            // The word is fixed for this beat before the callback is made. A callback reading open
            // directly would show whatever the flag held when it ran.
            var shown = open ? "opened" : "closed";
            effect.SetEase(open ? Ease.OutBack : Ease.InBack).SetDuration(0.45f)
                .Play(open ? Vector3.One : Vector3.Zero).OnComplete(() => readout.text = shown);
        });
    }

    private static void FadeOpenCloseCard(Transform card, EffectsGalleryLoop loop)
    {
        Title(card, "FadeOpenCloseEffect", "alpha to 1, then to 0");
        var effect = Subject(card, "Panel", Accents[4], 60).gameObject.AddComponent<FadeOpenCloseEffect>();
        var readout = Readout(card, 200, 260);
        var alpha = 0;
        loop.Every(1.3f, () =>
        {
            // Alternates 1, 0, 1 and so on, starting from the 0 above, so the first beat fades in.
            alpha = 1 - alpha;
            var shown = $"alpha {alpha} reached";
            effect.SetEase(Ease.InOutSine).SetDuration(0.6f).Play(alpha).OnComplete(() => readout.text = shown);
        });
    }

    private static void AmountCard(Transform card, EffectsGalleryLoop loop)
    {
        Title(card, "AmountEffect", "fill to 1, then to 0 (clamped)");
        var track = Block(card, "Track", Night, 30, 125, 420, 40);
        var bar = Block(track.transform, "Fill", Accents[3], 0, 0, 420, 40);
        (bar.type, bar.fillMethod, bar.fillAmount) = (Image.Type.Filled, Image.FillMethod.Horizontal, 0f);
        var effect = bar.gameObject.AddComponent<AmountEffect>();
        var full = false;
        loop.Every(1.4f, () =>
        {
            full = !full;
            // The targets 1.5 and -0.2 lie outside the fill range on purpose: with clamping the
            // bar stops at 1 and 0. The null shows the call with no completion action.
            effect.SetEase(Ease.InOutCubic).SetDuration(1f).Play(full ? 1.5f : -0.2f).OnComplete(null);
        });
    }

    private static void RotateCard(Transform card, EffectsGalleryLoop loop)
    {
        Title(card, "RotateEffect / RotateSelf", "spin, stop and spin again; a random spin");
        var effect = Subject(card, "Spinner", Accents[5], 60).gameObject.AddComponent<RotateEffect>();
        effect.playOnAwake = true;
        Subject(card, "SelfSpinner", Accents[0], 300).gameObject.AddComponent<Project.Game.RotateSelf>();
        // Starts true to match playOnAwake, so the first beat stops the spinner and the second
        // starts it again.
        var playing = true;
        loop.Every(1f, () =>
        {
            playing = !playing;
            if (playing) effect.Play();
            else effect.Stop();
        }, first: 1f);
    }
}
