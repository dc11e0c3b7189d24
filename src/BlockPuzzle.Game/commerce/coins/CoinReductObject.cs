using Project.Game;

/// <summary>
/// Marks spent coins: each run floats a pooled coin up from this component's place, shrinks it to
/// nothing and hands it back to the pool. Runs may overlap; each has its own coin.
/// </summary>
public class CoinReductObject : ScriptComponent
{
    /// <summary>How far a coin rises, in world units.</summary>
    public const float Rise = 0.5f;
    public const float RiseSeconds = 0.7f, ShrinkSeconds = 0.5f;

    public void CoinAnimation()
    {
        var coin = SpawnUtility.Spawn<Transform>(ShapeTable.CoinTemplatePath, transform);
        if (coin is null) return;
        coin.position = transform.position;
        coin.DOMoveY(coin.position.Y + Rise, RiseSeconds).OnComplete(() =>
        {
            // The scene may have gone with the coin in flight; a gone coin needs nothing more.
            if (!coin) return;
            coin.DOScale(Vector3.Zero, ShrinkSeconds).OnComplete(() =>
            {
                if (!coin) return;
                coin.position = Vector3.Zero;
                coin.gameObject.SetActive(false);
                // Kept where the pool keeps its copies, which outlive the scene, not under this component.
                SpawnUtility.Despawn(coin, null);
            });
        });
    }
}
