namespace InAppPurchase;

/// <summary>What the game data asks of the purchasing service: whether a product holds a receipt (false until the store is ready).</summary>
public interface IReceiptSource
{
    bool hasReceipt(string productId);
}
