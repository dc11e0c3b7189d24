/// <summary>Puts copies of templates into the scene: pooled ones by name, and plain new ones.</summary>
public static class SpawnUtility
{
    /// <summary>Makes the pool the one this context's spawning goes through.</summary>
    public static void UsePool(EngineContext context, IObjectPool pool) => context.Instances.Set(pool);

    /// <summary>A copy from the pool under the parent, keeping its place in the world, at scale 1 and shown; null when the pool has none.</summary>
    public static T? Spawn<T>(string key, Transform? parent) where T : class
    {
        var item = Pool().Take(key);
        if (item is null) return null;
        item.transform.SetParent(parent, true);
        item.transform.localScale = Vector3.One;
        item.SetActive(true);
        return item.GetComponent<T>();
    }

    /// <summary>
    /// Puts the object under the parent and hands it back to the pool, where it waits, switched off,
    /// under that parent; without a parent it waits where the pool keeps its copies. An object the
    /// pool did not hand out stays under the parent, shown.
    /// </summary>
    public static void Despawn(Transform item, Transform? parent)
    {
        item.SetParent(parent, true);
        // The engine's pool files a returned copy under its own root; the caller's parent wins.
        if (Pool().Return(item.gameObject) && parent is not null) item.SetParent(parent, true);
    }

    /// <summary>A new (not pooled) copy of the template as the parent's last child.</summary>
    public static T Instantiate<T>(Template template, Transform? parent) where T : class =>
        InstantiateAs<T>(template, parent) ?? throw new InvalidOperationException($"Template '{template.Name}' has no {typeof(T).Name}.");

    /// <summary>A new copy of the template; its <typeparamref name="T"/>, or null when it has none.</summary>
    public static T? InstantiateAs<T>(Template template, Transform? parent) where T : class =>
        EngineObject.Instantiate(template, parent).GetComponent<T>();

    /// <summary>
    /// A look-alike of a screen control as the parent's last child: the same pictures, labels and
    /// placement, node by node, whose button runs the original's click actions. Active children
    /// only; the copy is shown and belongs to the caller.
    /// </summary>
    public static GameObject CreateCopy(GameObject original, Transform? parent)
    {
        var copy = CopyNode(original, parent);
        copy.SetActive(true);
        return copy;
    }

    private static GameObject CopyNode(GameObject source, Transform? parent)
    {
        var copy = new GameObject(source.Context, source.name, ui: source.transform is RectTransform);
        copy.transform.SetParent(parent, false);
        if (source.transform is RectTransform from && copy.transform is RectTransform to)
        {
            (to.anchorMin, to.anchorMax, to.pivot) = (from.anchorMin, from.anchorMax, from.pivot);
            (to.sizeDelta, to.anchoredPosition) = (from.sizeDelta, from.anchoredPosition);
        }
        copy.transform.localScale = source.transform.localScale;
        copy.transform.localEulerAngles = source.transform.localEulerAngles;
        if (source.GetComponent<Image>() is { } picture)
        {
            var image = copy.AddComponent<Image>();
            (image.sprite, image.color, image.type, image.preserveAspect) = (picture.sprite, picture.color, picture.type, picture.preserveAspect);
            (image.fillAmount, image.raycastTarget) = (picture.fillAmount, picture.raycastTarget);
        }
        if (source.GetComponent<Text>() is { } label)
        {
            var text = copy.AddComponent<Text>();
            (text.font, text.fontSize, text.fontStyle, text.color) = (label.font, label.fontSize, label.fontStyle, label.color);
            (text.alignment, text.text, text.raycastTarget) = (label.alignment, label.text, false);
            (text.resizeTextForBestFit, text.resizeTextMinSize, text.resizeTextMaxSize) = (label.resizeTextForBestFit, label.resizeTextMinSize, label.resizeTextMaxSize);
        }
        if (source.GetComponent<Button>() is { } button)
        {
            var pressed = button;
            copy.AddComponent<Button>().onClick.AddLayoutListener(() => { if (EngineObject.IsAlive(pressed)) pressed.onClick.Invoke(); });
        }
        for (var i = 0; i < source.transform.childCount; i++)
        {
            var child = source.transform.GetChild(i).gameObject;
            if (child.activeSelf) CopyNode(child, copy.transform);
        }
        return copy;
    }

    private static IObjectPool Pool()
    {
        var context = EngineContext.Current;
        if (context.Instances.Get<IObjectPool>() is { } pool) return pool;
        var enginePool = new EngineObjectPool(context);
        context.Instances.Set<IObjectPool>(enginePool);
        return enginePool;
    }
}
