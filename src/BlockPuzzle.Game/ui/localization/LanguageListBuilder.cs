/*
 * Builds the language picker inside the settings popup. Attach tags the popup's fixed labels,
 * builds a hidden panel, then adds the globe button that shows it. BuildPanel makes one Entry per
 * shipped language and hands the same records to LocalizationManager. From then on the entries
 * work through LanguageButton: a click calls SetLanguage, whose change event refreshes the check
 * marks, the order and the tagged labels, while the panel stays open until it is closed.
 */
using BlockPuzzle.Game.Scenes.Screens;
using static BlockPuzzle.Game.Scenes.Screens.ScreenKit;

namespace Project.Game;

/// <summary>
/// The language part of the settings popup: its labels follow the language, a globe button on
/// the card opens the list of languages, and each entry of the list makes its language current.
/// </summary>
internal static class LanguageListBuilder
{
    private const float CardW = 820f, CardH = 1420f, EntryH = 104f;

    /// <param name="hubRoot">The settings popup's root, holding its "Main" card.</param>
    public static void Attach(Transform hubRoot, UiSprites sprites)
    {
        LocalizedLabels.Attach(hubRoot, ScreenLabelTags.Settings);
        var panel = BuildPanel(hubRoot, sprites);
        // Without a "Main" card the panel still exists, but no button is added to open it.
        if (hubRoot.Find("Main") is not { } card) return;
        RoundButton(card, "Language", sprites, sprites.Sliced("circle_button_blue"), sprites.Icon("globe"), 40f, 40f, 110f, () => panel.SetActive(true));
    }

    private static GameObject BuildPanel(Transform hubRoot, UiSprites sprites)
    {
        var panel = Node(hubRoot, "LanguagePanel");
        ((RectTransform)panel.transform).Stretch();
        // The dim layer takes raycasts, so clicks beside the card do not reach the settings
        // underneath.
        Backdrop(panel.transform, "Dim", sprites.White, Dim).raycastTarget = true;
        panel.AddComponent<PopupBackKey>().close = () => panel.SetActive(false);
        var card = Area(panel.transform, "Card", 540f, 960f, CardW, CardH);
        SoftShadow(card, sprites, CardW / 2f, CardH / 2f, CardW, CardH);
        Box(card, "Face", sprites.Panel, Card, CardW / 2f, CardH / 2f, CardW, CardH);
        var ribbon = Box(card, "Title", sprites.Ribbon, Color.FromBytes(70, 150, 255), CardW / 2f, 10f, 600f, 150f);
        LocalizedLabels.Tag(LabelAt(ribbon.transform, "Text", "Language", 64, Ink, 300f, 66f, 540f, 100f), "language");
        RoundButton(card, "Close", sprites, sprites.Sliced("circle_button_red"), sprites.Icon("close"), CardW - 40f, 40f, 110f, () => panel.SetActive(false));

        var count = LanguageCodes.Shipped.Count;
        // Each language takes its height plus the 8-unit gap: 11 languages give 11 * 112 = 1232,
        // centred at 130 + 616 = 746, so the list spans 130 to 1362 and fits the 1420-high card.
        // More languages need a taller card or smaller entries.
        var list = Area(card, "List", CardW / 2f, 130f + count * (EntryH + 8f) / 2f, CardW - 80f, count * (EntryH + 8f));
        // Entries are stretched to the list's width but keep their own EntryH. The layout also
        // restacks them when LanguageButton moves the current one to the top.
        var layout = list.gameObject.AddComponent<VerticalLayoutGroup>();
        (layout.spacing, layout.childControlWidth, layout.childControlHeight, layout.childForceExpandWidth, layout.childForceExpandHeight) = (8f, true, false, true, false);
        var languages = new List<Langauge>();
        foreach (var code in LanguageCodes.Shipped)
        {
            // The code is upper case because LanguageButton compares it with the current code
            // case-sensitively; the flag's name keeps the lower-case form, as in "RU" with
            // "flag_ru".
            var language = new Langauge
            {
                LangaugeCode = code.ToUpperInvariant(),
                LanguageName = code.ToUpperInvariant(),
                imgFlag = sprites.Get("flag_" + code),
            };
            languages.Add(language);
            Entry(list, sprites, language);
        }
        LocalizationManager.Instance.LanguageList = languages;
        panel.SetActive(false);
        return panel;
    }

    private static void Entry(Transform list, UiSprites sprites, Langauge language)
    {
        // Position 0, 0 is only a placeholder, since the list's layout places the entry.
        var face = Box(list, language.LangaugeCode, sprites.Panel, Color.FromBytes(232, 234, 250), 0f, 0f, CardW - 80f, EntryH);
        face.raycastTarget = true;
        // Added before LanguageButton, whose Awake fetches the Button from this same object and
        // whose OnEnable listens to its clicks.
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        var flag = Box(face.transform, "Flag", null, Color.white, 90f, EntryH / 2f, 96f, 64f);
        var name = LabelAt(face.transform, "Name", "", 46, CardInk, 400f, EntryH / 2f, 420f, EntryH);
        name.alignment = TextAnchor.MiddleLeft;
        var check = Box(face.transform, "Check", sprites.Icon("check"), Color.FromBytes(72, 200, 120), CardW - 150f, EntryH / 2f, 72f, 72f);
        var entry = face.gameObject.AddComponent<LanguageButton>();
        (entry.button, entry.FlagImage, entry.txtLanguageName, entry.checkMarkImage) = (button, flag, name, check);
        entry.SetLangugaeDetail(language);
        // Every language file names each language in its own tongue, so the entry reads the same in all of them.
        LocalizedLabels.Tag(name, "lang_" + language.LangaugeCode.ToLowerInvariant());
        // Hidden until LanguageButton's Start or a language change finds this entry's code
        // current.
        check.gameObject.SetActive(false);
    }
}
