using API.Model;

namespace Project.Game;

/// <summary>What a score change did to the current band and the stored lock.</summary>
public readonly record struct BandChange(LimitIndexEntity Current, bool Rebuild, bool StoreLock);

/// <summary>
/// How the tray's current score band follows the round score and the stored band lock. The band
/// only ever moves up; the lock, once set, is a floor for it and records the highest band reached.
/// </summary>
public static class ScoreBandRules
{
    public static BandChange ChangeNewLimitIndex(List<LimitIndexEntity> bands, LimitIndexEntity current, GameLimitBreak bandLock, int score)
    {
        var last = bands[bands.Count - 1];
        if (score > last.max_Point && current.limit_ID != last.limit_ID)
        {
            bandLock.limitEntity = last;
            bandLock.isBreak = true;
            return new BandChange(last, true, true);
        }

        LimitIndexEntity? found = null;
        for (var i = 0; i < bands.Count; i++)
        {
            var band = bands[i];
            if (band.min_Point <= score && score <= band.max_Point && band.limit_ID > current.limit_ID)
            {
                found = band;
                break;
            }
        }

        if (!bandLock.isBreak)
            return found is null ? new BandChange(current, false, false) : new BandChange(found, true, false);

        var next = found ?? current;
        var saved = bandLock.limitEntity;
        var rebuild = false;
        var store = false;
        if (next.limit_ID < saved.limit_ID)
        {
            next = saved;
            rebuild = true;
        }
        if (next.limit_ID > saved.limit_ID)
        {
            bandLock.limitEntity = next;
            store = true;
            rebuild = true;
        }
        return new BandChange(next, rebuild, store);
    }

    /// <summary>A new best score sets the lock and may lift the band to the top; null when nothing happens.</summary>
    public static BandChange? SetBreakLimit(List<LimitIndexEntity> bands, LimitIndexEntity current, GameLimitBreak bandLock)
    {
        var last = bands[bands.Count - 1];
        if (current.limit_ID == last.limit_ID) return null;
        bandLock.isBreak = true;
        var next = current.limit_ID + 2 >= bands.Count - 1 ? last : current;
        return new BandChange(next, true, true);
    }
}
