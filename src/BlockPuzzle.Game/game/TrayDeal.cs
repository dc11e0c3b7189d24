namespace Project.Game;

/// <summary>
/// How one tray slot is dealt from the bag: the head id is drawn (a new bag is shuffled when it
/// runs dry); an id the table lacks is passed over; a shape of a group a lower slot already holds
/// is drawn again for the first half of the draws; a shape that does not fit is kept only as the
/// fallback while later draws look for one that does. After the last draw the fallback is dealt.
/// </summary>
public static class TrayDeal
{
    /// <summary>The shape dealt to the slot, or null when the bag gave nothing that could be made.</summary>
    /// <param name="refill">Fills the empty bag again.</param>
    /// <param name="clashesWithLowerSlot">True when a lower slot holds a shape of the row's group.</param>
    /// <param name="make">Makes the row's shape; null when it cannot be made.</param>
    /// <param name="fits">True when the slot may take the shape as it is.</param>
    /// <param name="discard">Puts back a shape that is no longer wanted.</param>
    public static TShape? DealSlot<TShape>(List<int> bag, Action refill, List<BlockDataEntity> rows, int maxDraws,
        Func<BlockDataEntity, bool> clashesWithLowerSlot, Func<BlockDataEntity, TShape?> make, Func<TShape, bool> fits, Action<TShape> discard)
        where TShape : class
    {
        TShape? fallback = null;
        for (var attempt = 0; attempt < maxDraws; attempt++)
        {
            if (bag.Count == 0) refill();
            if (bag.Count == 0) break;
            var id = bag[0];
            bag.RemoveAt(0);
            var row = ShapeBag.RowOf(rows, id);
            if (row < 0) continue;
            var entry = rows[row];
            if (clashesWithLowerSlot(entry) && attempt < maxDraws / 2) continue;
            var shape = make(entry);
            if (shape is null) continue;
            if (!fits(shape))
            {
                if (fallback is not null) discard(fallback);
                fallback = shape;
                continue;
            }
            if (fallback is not null) discard(fallback);
            return shape;
        }
        return fallback;
    }
}
