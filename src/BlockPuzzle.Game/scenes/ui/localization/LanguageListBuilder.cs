using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace Project.Game;

/// <summary>
/// The language part of the settings popup: its labels follow the language, a globe button on
/// the card opens the list of languages, and each entry of the list makes its language current.
/// </summary>
internal static class LanguageListBuilder
{
    private const float CardW = 820f, CardH = 1420f, EntryH = 104f;

    /// <param name="hubRoot">The settings popup's root, holding its "Main" card.</param>
    public static void Attach(Transform hubRoot, UiKit ui)
    {
        var panel = BuildPanel(hubRoot, ui);
        if (hubRoot.Find("Main") is not { } card) return;
        ui.RoundButton(card, "Language", RoundFace.Blue, "globe", Centre(40f, 40f, 110f), () => panel.SetActive(true));
    }

    private static GameObject BuildPanel(Transform hubRoot, UiKit ui)
    {
        var sprites = ui.Sprites;
        var panel = ui.Layer(hubRoot, "LanguagePanel").gameObject;
        ui.Dim(panel.transform);
        panel.AddComponent<PopupBackKey>().close = () => panel.SetActive(false);
        var card = ui.TitledCard(panel.transform, "Card", UiText.Of("language"), Centre(540f, 960f, CardW, CardH));
        ui.RoundButton(card, "Close", RoundFace.Red, "close", Centre(CardW - 40f, 40f, 110f), () => panel.SetActive(false));

        var count = LanguageCodes.Shipped.Count;
        var list = ui.Area(card, "List", Centre(CardW / 2f, 130f + count * (EntryH + 8f) / 2f, CardW - 80f, count * (EntryH + 8f)));
        var layout = list.gameObject.AddComponent<VerticalLayoutGroup>();
        (layout.spacing, layout.childControlWidth, layout.childControlHeight, layout.childForceExpandWidth, layout.childForceExpandHeight) = (8f, true, false, true, false);
        var languages = new List<Langauge>();
        foreach (var code in LanguageCodes.Shipped)
        {
            var language = new Langauge
            {
                LangaugeCode = code.ToUpperInvariant(),
                LanguageName = code.ToUpperInvariant(),
                imgFlag = sprites.Get("flag_" + code),
            };
            languages.Add(language);
            Entry(list, ui, language);
        }
        LocalizationManager.Instance.LanguageList = languages;
        panel.SetActive(false);
        return panel;
    }

    private static void Entry(Transform list, UiKit ui, Langauge language)
    {
        var face = ui.Box(list, language.LangaugeCode, ui.Sprites.Panel, CardWell, Centre(0f, 0f, CardW - 80f, EntryH));
        var button = ui.Clickable(face, () => { });
        var flag = ui.Box(face.transform, "Flag", null, Color.white, Centre(90f, EntryH / 2f, 96f, 64f));
        // Every language file names each language in its own tongue, so the entry reads the same in all of them.
        var name = ui.LabelAt(face.transform, "Name", UiText.Of("lang_" + language.LangaugeCode.ToLowerInvariant()), BodySize, CardInk,
            Centre(400f, EntryH / 2f, 420f, EntryH), TextAnchor.MiddleLeft);
        var check = ui.Box(face.transform, "Check", ui.Sprites.Icon("check"), Success, Centre(CardW - 150f, EntryH / 2f, 72f, 72f));
        var entry = face.gameObject.AddComponent<LanguageButton>();
        (entry.button, entry.FlagImage, entry.txtLanguageName, entry.checkMarkImage) = (button, flag, name, check);
        entry.SetLangugaeDetail(language);
        check.gameObject.SetActive(false);
    }
}
