/*
 * Builds the popup once, switched off, and returns its RewardPopup holding the parts it works on:
 * two scale effects, the disk picture and the unlock text. Picture and text are left empty here,
 * so they need filling before the popup is shown. The close and confirm buttons call straight into
 * RewardPopup.
 */
using BlockPuzzle.Game.Ui.Kit;
using Project.Game;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

/// <summary>The popup of a background unlocked by a new level: the background on its disk, the announcement and the button that applies it.</summary>
internal static class RewardPopupBuilder
{
    public const string Name = "RewardPopup";
    private const float CardW = 820f, CardH = 940f, DiskW = 300f, DiskH = 500f;

    public static RewardPopup Build(Transform parent, UiKit ui)
    {
        var popup = ui.PopupLayer<RewardPopup>(parent, Name);
        var layer = popup.gameObject;
        var card = ui.TitledCard(layer.transform, "Main", UiText.Of("reward"), Centre(Width / 2f, 790f, CardW, CardH));
        // Card and disk both start at zero scale, so switching the layer on shows neither until it
        // is scaled up; each has its own effect and can open separately.
        card.localScale = Vector3.Zero;
        popup.scaleFx = card.gameObject.AddComponent<ScaleOpenCloseEffect>();
        ui.RoundButton(card, "Close", RoundFace.Red, "close", Centre(CardW - 40f, 40f, 110f), popup.Close);

        // The extra 24 units leave a 12-unit rim of frame around the 300 by 500 picture, which is
        // added after the frame to draw over it.
        var disk = ui.Area(card, "Disk", Centre(CardW / 2f, 170f + DiskH / 2f, DiskW + 24f, DiskH + 24f));
        disk.localScale = Vector3.Zero;
        popup.diskScaleFx = disk.gameObject.AddComponent<ScaleOpenCloseEffect>();
        ui.Box(disk, "Frame", ui.Sprites.Panel, Night, Centre((DiskW + 24f) / 2f, (DiskH + 24f) / 2f, DiskW + 24f, DiskH + 24f));
        popup.diskImage = ui.Box(disk, "Picture", null, Color.white, Centre((DiskW + 24f) / 2f, (DiskH + 24f) / 2f, DiskW, DiskH));

        popup.unlockText = ui.LabelAt(card, "UnlockText", "", HeadingSize - 8, CardInk, Centre(CardW / 2f, 730f, CardW - 80f, 110f));
        LocalizedLabels.FitToBox(popup.unlockText);
        ui.Button(card, "ApplyButton", ButtonFace.Green, UiText.Of("confirm"), Centre(CardW / 2f, 850f, 460f, 130f), popup.ConfirmButton);
        layer.SetActive(false);
        return popup;
    }
}
