using System.Globalization;
using Orv.Analytic.RemoteConfig;

/// <summary>
/// Lists the remote values by their property names. The list is written out in declaration order
/// rather than read by reflection, whose order is not promised.
/// </summary>
public static class RemoteConfigPropertyReader
{
    public static List<RemoteConfigEntry> Entries(GameAnalyticRemoteConfig config) =>
        GetProperties(config).Select(static p => new RemoteConfigEntry(p.Name, GetValueText(p.Value))).ToList();

    /// <summary>The remote values' names with their current values, in declaration order.</summary>
    public static List<(string Name, object Value)> GetProperties(GameAnalyticRemoteConfig config) =>
    [
        (nameof(config.GameplayToShowInterAd), config.GameplayToShowInterAd),
        (nameof(config.interHomeAd), config.interHomeAd),
        (nameof(config.FocusAd), config.FocusAd),
        (nameof(config.GameplayToShowReview), config.GameplayToShowReview),
        (nameof(config.IsAdOn), config.IsAdOn),
        (nameof(config.TimeToShowInterPause), config.TimeToShowInterPause),
        (nameof(config.SpawnedBlockNumberLimit1), config.SpawnedBlockNumberLimit1),
        (nameof(config.SpawnedBlockNumberLimit2), config.SpawnedBlockNumberLimit2),
        (nameof(config.SpawnedBlockNumberLimit3), config.SpawnedBlockNumberLimit3),
        (nameof(config.SpawnedBlockNumberLimit4), config.SpawnedBlockNumberLimit4),
        (nameof(config.SpawnedBlockNumberLimit5), config.SpawnedBlockNumberLimit5),
        (nameof(config.SpawnedBlockNumberLimit6), config.SpawnedBlockNumberLimit6),
        (nameof(config.NumEasyTurn), config.NumEasyTurn),
        (nameof(config.Localize), config.Localize),
        (nameof(config.OldLvlCoin), config.OldLvlCoin),
        (nameof(config.NewLvlCoin), config.NewLvlCoin),
        (nameof(config.DailyCoin), config.DailyCoin),
        (nameof(config.SwapTestLevel), config.SwapTestLevel),
    ];

    /// <summary>A value as the screen shows it: "True" or "False", integers in decimal.</summary>
    public static string GetValueText(object value) => value switch
    {
        bool truth => truth ? "True" : "False",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
