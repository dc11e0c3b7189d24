/*
 * Plays the score effects as chained tweens, each step starting in the completion callback of the
 * one before. The points label and the title start above the pointer, placed through
 * screenToWorld, and return to the pool when their chain ends. The new-best popup is a kept object
 * instead, so a coroutine deactivates it and then runs the caller's action.
 */
using System.Globalization;

namespace Project.Game;

public partial class ScoreController
{
    private const float NewBestHold = 1.5f;

    public void ScoreAnimation(int points)
    {
        if (Context.Pools.Spawn(PooledNames.ScoreAnim, scoreContainer) is not { } label) return;
        var node = label.transform;
        // A reused label may still carry tweens that would fight the new position.
        node.DOKill();
        var world = screenToWorld(Context.Input.PointerPosition);
        node.position = new Vector3(world.X, world.Y + 1f, 0f);
        if (label.GetComponentInChildren<Text>() is { } text) text.text = string.Format(CultureInfo.InvariantCulture, "+ {0}", points);
        label.SetActive(true);
        node.localScale = Vector3.One;
        var pools = Context.Pools;
        // Each callback reads the height at that moment: from y = 3 the label rises to 3.5, then
        // falls to 3.2. Scaling from one to one only holds it 0.1 s before despawning.
        node.DOMoveY(node.position.Y + 0.5f, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
            node.DOMoveY(node.position.Y - 0.3f, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
                node.DOScale(Vector3.One, 0.1f).OnComplete(() => pools.Despawn(label))));
    }

    /// <summary>A pooled title rises over the last touch, shrinks away and goes back to the pool.</summary>
    public void TitleAnimation(Transform trans)
    {
        trans.localScale = Vector3.One;
        trans.gameObject.SetActive(true);
        var world = screenToWorld(Context.Input.PointerPosition);
        trans.position = new Vector3(world.X, world.Y + 1.7f, 0f);
        var pools = Context.Pools;
        trans.DOMoveY(trans.position.Y + 0.3f, 1f).OnComplete(() =>
            trans.DOScale(Vector3.Zero, 0.7f).OnComplete(() => pools.Despawn(trans.gameObject)));
    }

    /// <summary>The new-best popup: grows, shrinks away, stays hidden a moment of real time, then calls back.</summary>
    public void ShowNewBestScore(Sprite? sprite, Action? action)
    {
        BlockShapeSpawner.Instance.SetBreakLimit();
        if (congraBestScore is not null) congraBestScore.text = BestScore.ToString(CultureInfo.InvariantCulture);
        if (newBestScore is null)
        {
            // Without a popup the action still runs, at once.
            action?.Invoke();
            return;
        }
        newBestScore.SetActive(true);
        if (newBestScore.GetComponent<Image>() is { } image) image.sprite = sprite;
        var popup = newBestScore.transform;
        popup.DOScale(Vector3.One, 0.3f).OnComplete(() =>
            popup.DOScale(Vector3.Zero, NewBestHold).OnComplete(() => StartCoroutine(HideAfterRealtime(action))));
    }

    private System.Collections.IEnumerator HideAfterRealtime(Action? action)
    {
        // Unscaled time, so a zero time scale cannot stall this wait, which follows the 1.5 s
        // shrink.
        yield return new WaitForSecondsRealtime(NewBestHold);
        newBestScore?.SetActive(false);
        action?.Invoke();
    }
}
