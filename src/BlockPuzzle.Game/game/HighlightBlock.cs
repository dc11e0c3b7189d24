/*
 * Start takes an effect from the pool under this block and hides it with the image; OnEffect and
 * OffEffect then switch both together, skipping whichever is absent.
 */
namespace Project.Game;

/// <summary>The glow of one shape block that would complete a line where the shape is held.</summary>
public class HighlightBlock : ScriptComponent
{
    public Image? filter;
    public GameObject? effect;

    protected override void Start()
    {
        effect = Context.Pools.Spawn(PooledNames.BlockEffect, transform);
        effect?.SetActive(false);
        filter?.gameObject.SetActive(false);
        if (filter is not null)
        {
            var c = filter.color;
            filter.color = new Color(c.r, c.g, c.b, 1f);
        }
    }

    public void SetImage(Sprite? sprite)
    {
        // Replaces any assigned image, even with null, so later switching toggles this component's
        // own object.
        filter = GetComponent<Image>();
        if (filter is not null) filter.sprite = sprite;
    }

    public void OnEffect()
    {
        filter?.gameObject.SetActive(true);
        if (effect is null) return;
        // Moved before activation, so the glow appears at the block's current position.
        effect.transform.position = transform.position;
        effect.SetActive(true);
    }

    public void OffEffect()
    {
        filter?.gameObject.SetActive(false);
        effect?.SetActive(false);
    }
}
